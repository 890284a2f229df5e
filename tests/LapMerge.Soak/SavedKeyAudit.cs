/*
 * Checks a saved preferences table against the rules the game's values follow and returns the
 * number of rows read with a list of readable problems. Check drives three passes in a fixed
 * order: ReadRows turns raw SQLite rows into typed values, CheckKnown judges them one key at a
 * time, and CheckBoard judges the cells together against the saved player level. The passes share
 * one map of well-formed rows and one problem list, so a row refused in the first pass is reported
 * there and is absent for the later ones. Bad data never stops the audit, but a SqliteException
 * ends it early.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Scenes;
using Microsoft.Data.Sqlite;

namespace LapMerge.Soak;

/// <summary>
/// Reads every row of a save file as it lies on disk and names each one that is not well formed: an
/// unknown kind, a value of another type than its kind, and for the keys the game reads back, a value
/// it cannot hold (a cell level outside 1–30, a car on the track that its cell does not hold, an
/// unreadable amount or time, a negative balance).
/// </summary>
public static partial class SavedKeyAudit
{
    /// <summary>
    /// Rows counts the rows read, malformed ones included; after a read failure it holds the count
    /// reached before it. An empty Problems list means that no check failed.
    /// </summary>
    public sealed record Result(int Rows, IReadOnlyList<string> Problems);

    private static readonly string[] TimeKeys =
    [
        PlayerData.KeyTimeOnline, PlayerData.KeyTimeSpinLucky, PlayerData.KeyWatchAdsForFreeDiamonds,
        PlayerData.KeyLastTimeMultiRewardCoins, PlayerData.KeyTimeDailyQuest, PlayerData.KeyLastTimeAppearBonusCurrency,
        PlayerData.KeyTimeForSpeedUp, PlayerData.KeyTimeForMoreCash,
    ];

    private static readonly string[] CountKeys =
    [
        PlayerData.KeyDiamonds, PlayerData.KeyExp, PlayerData.KeyNumberTurnSpin,
    ];

    // The settings panel writes its switches as 1 or 0, nothing else.
    private static readonly string[] SwitchKeys =
    [
        GameSettings.KeyIsSoundOn, GameSettings.KeyIsMusicOn, GameSettings.KeyIsBatteryOn, GameSettings.KeyIsNotificationOn,
    ];

    // Boost seconds never exceed their caps.
    private static readonly Dictionary<string, int> CappedSeconds = new()
    {
        [PlayerData.KeyTimeTotalSpeedUp] = GameConfig.MaxSpeedUpSeconds,
        [PlayerData.KeyTimeTotalMoreCash] = GameConfig.TimeMoreCash,
        [PlayerData.KeyTotalTimeMultiRewardCoins] = GameConfig.MaxTimeMultiRewardCoins,
    };

    /// <summary>
    /// The whole table is loaded before any value is judged, because a track mark is compared with
    /// another row that may come later in the file.
    /// </summary>
    public static Result Check(string file)
    {
        var rows = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var problems = new List<string>();
        int total = 0;
        try
        {
            // The total goes by ref so that the count survives an exception thrown halfway through
            // the reading.
            ReadRows(file, rows, problems, ref total);
        }
        catch (SqliteException e)
        {
            // The game's store decides what becomes of a file it cannot read; the audit only says so.
            problems.Add($"the file cannot be read as a save: {e.Message}");
            // The value checks are skipped here: with only some rows loaded, a track mark could be
            // reported merely because its cell had not been read yet.
            return new Result(total, problems);
        }
        foreach (var (key, value) in rows)
            CheckKnown(key, value, rows, problems);
        CheckBoard(rows, problems);
        return new Result(total, problems);
    }

    /// <summary>
    /// The level tables are loaded at the first board check and then shared by later audits; a file
    /// that cannot be read never triggers the load.
    /// </summary>
    private static readonly Lazy<LevelData> s_levels = new(() => GameTables.LoadShipped().LevelData);

    // What the board holds at the saved level: no car on a cell it does not use, no more cars on
    // the track than it takes.
    private static void CheckBoard(Dictionary<string, PreferenceValue> rows, List<string> problems)
    {
        // A level that is missing, of another kind or below 1 falls back to the default, so the
        // board can still be checked. CheckKnown has already reported a level that is present but
        // wrong.
        int level = rows.TryGetValue(PlayerData.KeyLevel, out var saved) && saved.Kind == PreferenceKind.Int && saved.Int >= 1
            ? saved.Int : PlayerData.DefaultLevel;
        var levels = s_levels.Value;
        int active = BoardLayout.ActiveCount(levels, level);
        var (columns, rowCount) = BoardLayout.Size(active, InitSceneLayout.MaxColumn, InitSceneLayout.MaxRow, currentRow: 0);
        int onTrack = 0;
        // The loops cover the largest board, not the size for this level, so that a car left
        // outside the current columns and rows is found too.
        for (int x = 0; x < InitSceneLayout.MaxColumn; x++)
        {
            for (int y = 0; y < InitSceneLayout.MaxRow; y++)
            {
                bool used = BoardLayout.IsActive(x, y, columns, rowCount, active);
                string key = PlayerData.CellKey(PlayerData.KeyItemStatic, x, y);
                if (!used && rows.TryGetValue(key, out var held) && held.Kind == PreferenceKind.Int && held.Int != PlayerData.EmptyCell)
                    problems.Add($"\"{key}\" = {held.Int}: a car on a cell the board does not use at player level {level}");
                // Marks are counted on unused cells as well, since the track limit applies to the
                // total.
                if (rows.TryGetValue(PlayerData.CellKey(PlayerData.KeyItemMoving, x, y), out var mark) && mark.Kind == PreferenceKind.Int
                    && mark.Int != PlayerData.EmptyCell)
                    onTrack++;
            }
        }
        int limit = levels.GetMaxItemInPlayWithLevel(level);
        if (onTrack > limit)
            problems.Add($"{onTrack} cars marked on the track, which takes {limit} at player level {level}");
    }

    private static void ReadRows(string file, Dictionary<string, PreferenceValue> rows, List<string> problems, ref int total)
    {
        // Pooling off: the file must be let go before the game opens it.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM preferences";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                total++;
                object key = reader.GetValue(0), kind = reader.GetValue(1), value = reader.GetValue(2);
                // A bad key ends the work on its row: there is no name to store the value under,
                // so its kind and value are not looked at.
                if (key is not string name || name.Length == 0 || name.Any(char.IsControl) || name.Trim() != name)
                {
                    problems.Add($"a key that is not a name: {Show(key)}");
                    continue;
                }
                // SQLite hands integers over as long, so the range is tested before the cast:
                // 2147483648 is refused instead of wrapping to a negative int. A float is stored
                // as the integer of its bits, so 1065353216 reads as 1.0, while bits that give NaN
                // or infinity are refused. Any other pairing of kind and value becomes null and is
                // reported below.
                PreferenceValue? read = (kind, value) switch
                {
                    (long k, long n) when k == (long)PreferenceKind.Int && n is >= int.MinValue and <= int.MaxValue => PreferenceValue.FromInt((int)n),
                    (long k, long n) when k == (long)PreferenceKind.Float && n is >= int.MinValue and <= int.MaxValue
                        && float.IsFinite(BitConverter.Int32BitsToSingle((int)n)) => PreferenceValue.FromFloat(BitConverter.Int32BitsToSingle((int)n)),
                    (long k, string s) when k == (long)PreferenceKind.Text => PreferenceValue.FromText(s),
                    _ => null,
                };
                if (read is { } v)
                    rows[name] = v;
                else
                    problems.Add($"\"{name}\": kind {Show(kind)} with value {Show(value)}");
            }
        }
    }

    /// <summary>
    /// The first group that matches the key decides and returns, so the order of the tests matters
    /// when a key is added. A key that matches no group passes without a report.
    /// </summary>
    private static void CheckKnown(string key, PreferenceValue value, Dictionary<string, PreferenceValue> rows, List<string> problems)
    {
        // A failed expectation is only recorded, so one cell row can yield several problems.
        void Expect(bool ok, string what)
        {
            if (!ok)
                problems.Add($"\"{key}\" = {Show(value)}: {what}");
        }

        if (CellKey().Match(key) is { Success: true } cell)
        {
            int x = int.Parse(cell.Groups[2].Value, CultureInfo.InvariantCulture);
            int y = int.Parse(cell.Groups[3].Value, CultureInfo.InvariantCulture);
            Expect(x < InitSceneLayout.MaxColumn && y < InitSceneLayout.MaxRow, "a cell outside the largest board");
            Expect(value.Kind == PreferenceKind.Int && (value.Int == PlayerData.EmptyCell || value.Int is >= 1 and <= GameConfig.TotalItem),
                "not an item level or empty");
            // A mark on the track repeats the level held in the same cell: a mark of 5 needs a 5
            // there, and a 4 or a missing row is reported. An empty mark needs no partner.
            if (cell.Groups[1].Value == "Moving" && value.Kind == PreferenceKind.Int && value.Int != PlayerData.EmptyCell)
            {
                string home = string.Format(CultureInfo.InvariantCulture, PlayerData.KeyItemStatic, x, y);
                Expect(rows.TryGetValue(home, out var held) && held.Kind == PreferenceKind.Int && held.Int == value.Int,
                    "a car on the track that its cell does not hold");
            }
            return;
        }
        if (key is PlayerData.KeyCoins or PlayerData.KeyCoca)
        {
            // The invariant culture and float style accept 1500.5 or 1.5E3 but refuse a thousands
            // separator, as in 1,500.
            Expect(value.Kind == PreferenceKind.Text
                && double.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double amount)
                && double.IsFinite(amount) && amount >= 0 && amount <= NumberUtils.MaxNormalValue, "not an amount the game keeps");
            return;
        }
        if (key is PlayerData.KeyCoinsUnit or PlayerData.KeyCocaUnit)
        {
            Expect(value.Kind == PreferenceKind.Int && value.Int is >= 0 and <= NumberUtils.MaxUnit, "not a unit");
            return;
        }
        if (key is PlayerData.KeyLevel or PlayerData.KeyLevelUnlocked)
        {
            Expect(value.Kind == PreferenceKind.Int && value.Int >= 1, "not a level");
            return;
        }
        if (SwitchKeys.Contains(key))
        {
            Expect(value.Kind == PreferenceKind.Int && value.Int is 0 or 1, "not a switch (1 on, 0 off)");
            return;
        }
        if (key == PlayerData.KeyDefaultLanguage)
        {
            Expect(value.Kind == PreferenceKind.Text && LanguageKeys.LanguageKey.Contains(value.Text), "not a language the game has");
            return;
        }
        if (CappedSeconds.TryGetValue(key, out int cap))
        {
            // The cap itself is allowed.
            Expect(value.Kind == PreferenceKind.Int && value.Int >= 0 && value.Int <= cap, $"not a number of seconds from 0 to {cap}");
            return;
        }
        // Mission progress and levels: counts, for every kind of the id table.
        if (IsIndexedKey(key, PlayerData.KeyMissionId, MissionKeys.GetSize()) || IsIndexedKey(key, PlayerData.KeyMissionLevel, MissionKeys.GetSize()))
        {
            Expect(value.Kind == PreferenceKind.Int && value.Int >= 0, "not a count");
            return;
        }
        if (CountKeys.Contains(key))
        {
            Expect(value.Kind == PreferenceKind.Int && value.Int >= 0, "not a count");
            return;
        }
        if (TimeKeys.Contains(key))
        {
            // The text must match one of the two formats in full; the default text is accepted as
            // it stands. Only success matters, so the parsed time is discarded.
            Expect(value.Kind == PreferenceKind.Text && (value.Text == NumberUtils.DefaultUtcTimeText
                || DateTime.TryParseExact(value.Text, [NumberUtils.TimestampFormat, NumberUtils.DayStampFormat], CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _)),
                "not a time");
        }
    }

    /// <summary>
    /// Builds the key for each index from 0 to size - 1 and compares it exactly, so with a size of
    /// 3 the index 3 is not recognised.
    /// </summary>
    private static bool IsIndexedKey(string key, string format, int size)
    {
        for (int i = 0; i < size; i++)
            if (key == string.Format(CultureInfo.InvariantCulture, format, i))
                return true;
        return false;
    }

    /// <summary>
    /// Serves both raw database values and typed ones. Text is quoted so that a report tells the
    /// text "5" from the number 5.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null or DBNull => "null",
        string s => $"\"{s}\"",
        PreferenceValue { Kind: PreferenceKind.Int } v => v.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceValue { Kind: PreferenceKind.Float } v => v.Float.ToString(CultureInfo.InvariantCulture),
        PreferenceValue v => $"\"{v.Text}\"",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };

    /// <summary>
    /// Anchored at both ends: ItemMoving-2-3 gives the groups Moving, 2 and 3, while a negative
    /// index or a trailing suffix makes the key no cell at all.
    /// </summary>
    [GeneratedRegex(@"^Item(Static|Moving)-(\d+)-(\d+)$")]
    private static partial Regex CellKey();
}
