/*
 * Starts the application manager in a test world with a fixed clock, so that tests can call it and
 * read what it showed, played, posted or tracked. The constructor sets up the statics and loads
 * the player data first, then runs beforeStart, then builds the world; this order lets a test
 * change the loaded values before the managers see them. The shown flags and the message text read
 * the live panels through View.
 */
using LapMerge.Engine.Audio;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Services.Notifications;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Application;

/// <summary>
/// A headless game with the event bus, the texts, the application manager and the message manager
/// with its panels (plain boxes, no art), on a fresh save. Disposing quits and puts the statics back.
/// </summary>
internal sealed class AppScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    /// <summary>
    /// Static and lazy: the tables are loaded on first use and then shared by the scenes of a run.
    /// </summary>
    private static readonly Lazy<GameTables> Tables = new(GameTables.LoadShipped);

    private readonly GameStatics _statics;

    public AppScene(Action<AppScene>? beforeStart = null, bool withMessages = true)
    {
        _statics = new GameStatics(audio: Audio);
        StoreLink.Reset();
        PlayerData.Load();
        // Runs after Load, which would otherwise overwrite the values the test sets; Game and App
        // are still null here.
        beforeStart?.Invoke(this);
        SoundManager? sound = null;
        Game = new GameTestWorld(scene =>
        {
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<ActionEventDispatcher>();
            // Posted records these three ids only; other events leave no entry.
            managers.AddComponent(new AwakeHook(c =>
            {
                foreach (var id in new[] { ActionEventId.RefreshUICoins, ActionEventId.RefreshUICoca, ActionEventId.RefreshUIDiamonds })
                    c.RegisterActionEvent(id, _ => Posted.Add(id));
            }));
            managers.AddComponent<ApplicationLanguage>();
            sound = scene.CreateObject("Sound").AddComponent<SoundManager>();
            App = managers.AddComponent(new ApplicationManager(Tables.Value, notifications: new RetentionNotifications()));
            Analytics = Services.AnalyticsRecords.AddTo(managers);
            if (withMessages)
                Messages = managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, null)));
        }, new ManualClock(Start));
        // Registered once the world exists, each clip named after its id because Sounds reports
        // clip names. Effects other than these two get no clip here.
        foreach (var id in new[] { SoundId.TapOnButton, SoundId.NoticeMissionCompleted })
            sound!.RegisterSound(new SoundProperties(id, new AudioClip(id.ToString(), 22050, new short[64])));
    }

    public NullAudioBackend Audio { get; } = new();

    /// <summary>The effects played so far, by sound id name.</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(p => p.ClipName);

    public GameTestWorld Game { get; }

    public ApplicationManager App { get; private set; } = null!;

    public MessageManager Messages { get; private set; } = null!;

    /// <summary>
    /// Throws when the scene was built with withMessages false, since Messages is then null; the
    /// shown flags and MessageText go through it.
    /// </summary>
    public UIMessageManager View => (UIMessageManager)Messages._UiMessageManager!;

    public List<ActionEventId> Posted { get; } = [];

    public Game.Services.Analytics.AnalyticsManager Analytics { get; private set; } = null!;

    /// <summary>The buttons recorded so far, as the tracker got them.</summary>
    public IEnumerable<string> Touches => Services.AnalyticsRecords.Touches;

    public MemoryLogSink LogSink => Game.LogSink;

    public bool MessageShown => View._TransformMessageHud!.ActiveSelf;

    public bool NoticeShown => View._TransformNoticeHud!.ActiveSelf;

    public bool RateShown => View.transform_rate_hud!.ActiveSelf;

    public bool ForceShown => View._TransformForceGroup!.ActiveSelf;

    public string MessageText => View._MessageText!.Text;

    public void ChangeLanguage(LanguageId id) => ApplicationLanguage.Instance!.ChangeLanguage(id);

    public void Dispose()
    {
        try
        {
            // The game quits first, while its statics are still in place; the finally block
            // restores them even if that throws, so the next test does not start with this one's
            // values.
            Game.Dispose();
        }
        finally
        {
            StoreLink.Reset();
            _statics.Dispose();
        }
    }
}
