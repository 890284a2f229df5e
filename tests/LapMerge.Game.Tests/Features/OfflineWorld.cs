using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Services;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// The game scene with its welcome-back window over an advert manager on scripted networks and
/// the message overlays, on a save that has been away as long as the test says. The board
/// starts with nothing earning, so nothing is welcomed until the test hands the manager an income.
/// </summary>
internal sealed class OfflineWorld : IDisposable
{
    public OfflineWorld(Action<ScriptedAdDriver>? ads = null, int diamonds = 0, bool withAds = true,
        IReadOnlyDictionary<(int X, int Y), int>? cells = null, IEnumerable<(int X, int Y)>? onTrack = null, TimeSpan? savedAway = null)
    {
        ads?.Invoke(Driver);
        Simulator = new AdSimulator(Driver);
        Board = new BoardWorld(ads: Simulator, cells: cells, onTrack: onTrack,
            beforeStart: () =>
            {
                Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
                if (savedAway is { } away)
                    Preferences.SetString(PlayerData.KeyTimeOnline, NumberUtils.GetUtcTimeString(BoardWorld.StartTime - away));
            },
            addManagers: managers =>
            {
                if (withAds)
                    managers.AddComponent(new AdsManager(ServicesWorld.Accounts));
                managers.AddComponent(new ApplicationLanguage());
                Messages = managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, null)));
                Services.AnalyticsRecords.AddTo(managers);
            });
        Simulator.Focus = Board.Game.Host;
    }

    public BoardWorld Board { get; }

    public ScriptedAdDriver Driver { get; } = new();

    public AdSimulator Simulator { get; }

    public MessageManager Messages { get; private set; } = null!;

    public OfflineManager Offline => OfflineManager.Instance!;

    public UIOfflineManager Panel => Offline._UiOfflineManager!;

    public bool DialogShown => Panel._TransformBonusHud!.ActiveSelf;

    /// <summary>The short message on screen, or null.</summary>
    public string? Toast
    {
        get
        {
            var view = (UIMessageManager)Messages._UiMessageManager!;
            return view._TransformMessageHud!.ActiveSelf ? view._MessageText!.Text : null;
        }
    }

    public static string SavedOnline => Preferences.GetString(PlayerData.KeyTimeOnline, "");

    public static (double Value, int Unit) Coins => (PlayerData.Coins, PlayerData.CoinUnit);

    public static string Stamp(TimeSpan agoFromNow) => NumberUtils.GetUtcTimeString(NumberUtils.GetUtcTime() - agoFromNow);

    public bool InterstitialShown => Simulator.Calls.Any(c => c.ToString() is "NetworkB.ShowInterstitial" or "NetworkC.Show(video)");

    /// <summary>
    /// The last online moment read at start was <paramref name="away"/> ago (only in memory, as a
    /// first run's time of loading is); the board hands over <paramref name="income"/> a second.
    /// </summary>
    public void Welcome(TimeSpan away, double income, int unit = 0, OfflineData? bands = null)
    {
        // Saved moments are whole seconds: start on one so the time away is exactly what was asked.
        var clock = Board.Game.Host.Clock;
        long part = clock.UtcNow.Ticks % TimeSpan.TicksPerSecond;
        if (part != 0)
            clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - part));
        if (bands is not null)
            Offline._OfflineData = bands;
        PlayerData._LastTimeOnline = Stamp(away);
        Offline.EnableOfflineProfit(income, unit);
    }

    /// <summary>Presses and lifts on the middle of <paramref name="widget"/> as a finger would.</summary>
    public void Tap(UiWidget widget) => Board.Game.Host.Tap(widget);

    public void TapClaim() => Tap(Panel._Collect!);

    public void TapVideo() => Tap(Panel._WatchAds!);

    public void TapDiamonds() => Tap(Panel._UseDiamonds!);

    public void StepSeconds(double seconds) => Board.StepSeconds(seconds);

    public static double Revenue(double value, int unit, int times = 1) => value * times * Math.Pow(1000, unit);

    public static int Diamonds => PlayerData.Diamonds;

    public void Dispose() => Board.Dispose();
}
