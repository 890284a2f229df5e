using System.Globalization;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Scenes;

namespace LapMerge.Soak;

/// <summary>
/// Plays the real game headless on a real save for a number of simulated seconds. Before it plays it
/// checks the save it was given ("keys:", "key problem:", "loaded:", "ready:" lines); while it plays it
/// can print checkpoints around every commit; at the end it prints what the bot reached.
/// Exit codes: 0 played, 2 a wrong option, 3 the game (or another soak) holds the data folder,
/// 4 the save or the game failed its checks.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int BadOption = 2;
    public const int Failed = 4;
    public const int AlreadyRunning = 3;
    public const string AlreadyRunningLine = "already running:";

    // The loading screen shows for a second; a game that is not playable well after that is stuck.
    private const double ReadyWithinSeconds = 10;

    /// <summary>A new player who follows the first-run tutorial is through it well within this much play.</summary>
    private const double TutorialWithinSeconds = 240;
    private const double SecondsPerMinute = 60;
    private const double BytesPerMegabyte = 1024 * 1024;

    public static int Main(string[] args)
    {
        SoakOptions options;
        try
        {
            options = SoakOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(SoakOptions.Usage);
            return BadOption;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(SoakOptions.Usage);
            return Ok;
        }
        var log = new SoakLog(Console.Out);
        Log.AddSink(log);
        return Run(options, log);
    }

    private static int Run(SoakOptions options, SoakLog log)
    {
        var output = Console.Out;
        // The same lock as the game's: two processes on one save would overwrite each other's commits.
        Directory.CreateDirectory(options.DataDir);
        using var folderLock = DataFolderLock.TryAcquire(options.DataDir);
        if (folderLock is null)
        {
            output.WriteLine($"{AlreadyRunningLine} the game or another soak holds the data folder {options.DataDir}; nothing was touched");
            return AlreadyRunning;
        }
        string file = DataFolder.PreferencesPath(options.DataDir);
        bool healthy = true;
        if (File.Exists(file))
        {
            var audit = SavedKeyAudit.Check(file);
            foreach (string problem in audit.Problems)
                output.WriteLine($"key problem: {problem}");
            output.WriteLine($"keys: {audit.Rows} rows, {audit.Problems.Count} problems");
            healthy &= audit.Problems.Count == 0;
        }

        var host = new HeadlessHost(random: new SeededRandom(options.Seed));
        // Frames step the host's clock, but saved times are the player's real ones (as the game's own headless run).
        Services.Clock = options.ClockDays == 0 ? new SystemClock() : new ShiftedClock(TimeSpan.FromDays(options.ClockDays));
        using var store = SqlitePreferenceStore.Open(file);
        Preferences.Store = options.Checkpoints ? new CheckpointStore(store, () => host.World.Time.FrameCount, output) : store;
        var loaded = SaveTotals.Of(store);
        output.WriteLine($"loaded: {loaded}");

        GameSetup.Start(host, GameContent.LoadShipped());
        var bot = new SoakBot(host.World, new SeededRandom(options.Seed + 1));
        int readyWithin = (int)(ReadyWithinSeconds / HeadlessHost.DefaultStep);
        for (int i = 0; i < readyWithin && !SoakBot.GameReady; i++)
            host.Step();
        if (!SoakBot.GameReady)
        {
            output.WriteLine($"not ready: the game scene takes no touches after {ReadyWithinSeconds} s");
            host.Quit();
            return Failed;
        }
        long onBoard = SoakBot.BoardWorth();
        output.WriteLine($"ready: frame={host.World.Time.FrameCount} board worth={onBoard}");
        if (onBoard < loaded.Worth)
        {
            output.WriteLine($"lost on load: the save is worth {loaded.Worth}, the board {onBoard}");
            healthy = false;
        }
        healthy &= log.Errors == 0;

        int frames = (int)Math.Round(options.Seconds / HeadlessHost.DefaultStep);
        var economy = new EconomyLog(output);
        var heap = new List<double>();
        var played = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            var (held, at) = bot.NextPointer();
            host.PointerMove(at);
            if (held)
                host.PointerDown(at);
            else
                host.PointerUp();
            host.Step();
            economy.Observe((i + 1) * HeadlessHost.DefaultStep);
            if (options.Heap && played.Elapsed.TotalSeconds >= (heap.Count + 1) * SecondsPerMinute)
            {
                double megabytes = GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte;
                heap.Add(megabytes);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"heap: minute {heap.Count} of real time, {(i + 1) * HeadlessHost.DefaultStep / SecondsPerMinute:0} minutes played, managed={megabytes:0.0} MB"));
            }
        }
        var counts = SoakBot.ItemsByLevel();
        long worth = SoakBot.BoardWorth();
        host.Quit();
        store.Commit();

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"played: {options.Seconds} s in {frames} frames"));
        output.WriteLine($"level: {PlayerData.Level} (highest item {PlayerData.LastLevelUnlocked})");
        output.WriteLine("items by level: " + string.Join(' ', counts.Select((n, i) => (n, i)).Where(c => c.n > 0).Select(c => $"{c.i + 1}x{c.n}")));
        output.WriteLine($"board worth: {worth}");
        output.WriteLine($"saved: {SaveTotals.Of(store)}");
        output.WriteLine($"coins: {PlayerData.Coins.ToString("0.##", CultureInfo.InvariantCulture)} at unit {PlayerData.CoinUnit}, diamonds: {PlayerData.Diamonds}");
        output.WriteLine($"laps: {bot.Laps}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"coins earned: {economy.Earned:G4}, spent: {economy.Spent:G4}"));
        output.WriteLine($"bot: {bot.Merges} merges, {bot.BoxesOpened} boxes opened, {bot.BoxesBought} boxes bought, {bot.ShopVisits} shop visits, {bot.ShopPurchases} shop purchases, {bot.Upgrades} upgrades, {bot.EquipmentUpgrades} equipment upgrades, {bot.SentToTrack} sent, {bot.Recalled} recalled, {bot.DialogsClosed} dialogs closed, {bot.FreeDiamondClaims} free diamond claims, {bot.CocaExchanges} coca exchanges, {bot.BalloonsPopped} balloons popped, {bot.BoostsBought} boosts bought, {bot.SpeedUpVisits} speed-up visits, {bot.MoreCashVisits} more-cash visits, {bot.WheelSpins} wheel spins, {bot.QuestsClaimed} quests claimed, {bot.SettingsVisits} settings visits, {bot.LanguageSwitches} language switches");
        bool tutorialDone = PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame);
        output.WriteLine($"tutorial: {(tutorialDone ? "completed" : "not completed")}, {bot.TutorialSteps} steps followed");
        if (!tutorialDone && options.Seconds >= TutorialWithinSeconds)
            healthy = false;
        if (heap.Count > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heap: first {heap[0]:0.0} MB, last {heap[^1]:0.0} MB, peak {heap.Max():0.0} MB"));
        output.WriteLine($"log: {log.Warnings} warnings, {log.Errors} errors");
        return healthy && log.Errors == 0 ? Ok : Failed;
    }
}
