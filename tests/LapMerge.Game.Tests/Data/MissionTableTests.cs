/*
 * Checks how missions.json is loaded, from both sides: damaged tables must be refused with a
 * message that names the file, row and field, and the shipped table must give usable missions. The
 * builders nest, Level inside Kind inside Table, so a broken case spells out little more than the
 * value that is wrong. The theory puts that text into a copy of the shipped texts and loads the
 * full set through GameTables, which keeps the other tables valid and leaves the missions as the
 * cause of the error.
 */
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Data;

public class MissionTableTests
{
    /// <summary>
    /// Read from disk on first use and then shared by the tests here, so a test that needs other
    /// text must change a copy. The keys are the names in GameTables.Files, which is what
    /// LoadFromTexts looks up.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> ShippedTexts = new(() =>
    {
        string folder = GameTables.FindDataFolder();
        return GameTables.Files.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(folder, f)));
    });

    private const string Reward = """{"RewardId": "Diamonds", "Value": 5}""";

    /// <summary>
    /// The defaults make a valid level, so a case overrides just the field it breaks. The rewards
    /// text goes between the brackets as raw JSON: an empty string gives an empty list, and rewards
    /// joined by commas give several.
    /// </summary>
    private static string Level(int level, int target = 5, string rewards = Reward) =>
        $$"""{"Level": {{level}}, "PlayerLevelUnlock": 3, "QuantityTarget": {{target}}, "LevelTarget": 0, "Rewards": [{{rewards}}]}""";

    private static string Kind(string kind, params string[] levels) => $$"""{"MissionId": "{{kind}}", "Levels": [{{string.Join(", ", levels)}}]}""";

    /// <summary>
    /// Leaving out standing still writes MissionData as an empty list. The case for a missing field
    /// therefore has to write its JSON by hand.
    /// </summary>
    private static string Table(string daily, string standing = "") => $$"""{"DailyQuest": [{{daily}}], "MissionData": [{{standing}}]}""";

    /// <summary>
    /// Rows count from 1 and start again in each list, while the indexes inside a field path count
    /// from 0. Spin, for example, is the third mission of its text but the second entry of
    /// MissionData, so it is reported as row 2.
    /// </summary>
    public static TheoryData<string, string> BrokenMissions => new()
    {
        { Table(Kind("Merge", Level(0), Level(2))), "missions.json row 1: field 'DailyQuest.Levels[1].Level' must be 1 (levels run from 0 without gaps), found 2" },
        { Table(Kind("Merge", Level(1))), "missions.json row 1: field 'DailyQuest.Levels[0].Level' must be 0" },
        { Table(Kind("Merge")), "missions.json row 1: field 'DailyQuest.Levels' needs at least one level" },
        { Table(Kind("Merge", Level(0, target: 0))), "missions.json row 1: field 'DailyQuest.Levels[0].QuantityTarget' must be >= 1, found 0" },
        { Table(Kind("Merge", Level(0)), Kind("TapOnBox", Level(0)) + ", " + Kind("Spin", Level(0))), "missions.json row 2: field 'MissionData.MissionId' must be a counted kind" },
        { Table(Kind("ReachLevel", Level(0))), "missions.json row 1: field 'DailyQuest.MissionId' must be a counted kind" },
        { Table(Kind("Merge", Level(0)) + ", " + Kind("Merge", Level(0))), "missions.json row 2: field 'DailyQuest.MissionId' repeats Merge" },
        { Table(Kind("Merge", Level(0)), Kind("BuyItem", Level(0)) + ", " + Kind("Merge", Level(0))), "missions.json row 2: field 'MissionData.MissionId' Merge is already a daily quest" },
        { Table(Kind("Merge", Level(0, rewards: """{"RewardId": "Coins", "Value": 5}"""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards[0].RewardId' must be one of X5RewardCoins, Diamonds, SpeedUp, Box, Cash" },
        { Table(Kind("Merge", Level(0, rewards: """{"RewardId": 7, "Value": 5}"""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards[0].RewardId' must be one of" },
        { Table(Kind("Merge", Level(0, rewards: """{"RewardId": "Box", "Value": 0}"""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards[0].Value' must be in 1..30, found 0" },
        { Table(Kind("Merge", Level(0, rewards: """{"RewardId": "Diamonds", "Value": 5, "Unit": 1}"""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards[0].Unit' must be 0 for a Diamonds reward" },
        { Table(Kind("Merge", Level(0, rewards: """{"RewardId": "Cash", "Value": 5, "Unit": 2}"""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards[0].Value' must be at least 1000" },
        { Table(Kind("Merge", Level(0, rewards: ""))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards' needs at least one reward" },
        { Table(Kind("Merge", Level(0, rewards: Reward + ", " + Reward + ", " + Reward))), "missions.json row 1: field 'DailyQuest.Levels[0].Rewards' has room for at most 2 rewards" },
        { """{"DailyQuest": []}""", "missions.json: field 'MissionData' is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenMissions))]
    public void Broken_mission_data_stops_loading_with_file_row_and_field_named(string text, string expected)
    {
        // The copy keeps the broken missions out of the shared dictionary, where they would make
        // the shipped-data test fail too.
        var texts = new Dictionary<string, string>(ShippedTexts.Value) { [GameTables.MissionsFile] = text };

        var error = Assert.Throws<GameDataException>(() => GameTables.LoadFromTexts(texts));

        // Comparing just the start lets a case leave out the tail of a message, as the one ending
        // in "must be one of" does.
        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void Shipped_missions_have_daily_and_standing_sets_of_counted_kinds_from_level_zero()
    {
        var missions = GameTables.LoadFromTexts(ShippedTexts.Value).Missions;

        // Assert.All passes on an empty sequence, so without these two checks a table with no
        // missions would go through.
        Assert.NotEmpty(missions.DailyQuest);
        Assert.NotEmpty(missions.MissionData);
        Assert.All(missions.DailyQuest.Concat(missions.MissionData), d =>
        {
            // Indexing the first level also fails the test for a mission that has no levels at
            // all.
            Assert.Equal(0, d._MissionProperties[0].Level);
            // The kinds are written out here instead of being asked from the loader, so a kind
            // wrongly let through by its own check still shows up.
            Assert.DoesNotContain(d.GetId(), new[] { MissionId.None, MissionId.Tutorial, MissionId.ReachLevel, MissionId.Spin, MissionId.ReachCats });
        });
    }
}
