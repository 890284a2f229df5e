/*
 * Boots the complete game on a headless host with its shipped content and steps it frame by frame
 * to see what a player would meet: the loading screen, the greeting, the music and the warnings
 * about saving. A test first puts its language or preference store in place, then calls Boot,
 * steps the host and reads the live managers through Singleton. The content is loaded once for the
 * class, while the log sink and GameStatics are made anew for each test. Each test ends by
 * quitting its host.
 */
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Scenes;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Loading;

/// <summary>
/// Singletons, Preferences and Log are process-wide, so classes that touch them share this
/// collection, which makes xUnit run them one after another.
/// </summary>
[Collection("GameStatics")]
public sealed class GameBootTests : IClassFixture<GameContentFixture>, IDisposable
{
    private readonly GameStatics _statics = new();
    private readonly GameContent _content;
    private readonly MemoryLogSink _log = new();

    public GameBootTests(GameContentFixture fixture)
    {
        _content = fixture.Content;
        // Added before the test body runs, so that messages logged during boot are caught too.
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        // Log is static and would go on feeding this sink during later tests.
        Log.RemoveSink(_log);
        _statics.Dispose();
    }

    /// <summary>
    /// Writes the saved language before GameSetup.Start, so the game finds it while starting; null
    /// writes nothing. The caller owns the host and has to quit it.
    /// </summary>
    private HeadlessHost Boot(string? savedLanguage = null)
    {
        if (savedLanguage is not null)
            Preferences.SetString(PlayerData.KeyDefaultLanguage, savedLanguage);
        var host = new HeadlessHost();
        GameSetup.Start(host, _content);
        return host;
    }

    private static ScreenState Screen() => new(Singleton<LoadingManager>.Instance!);

    /// <summary>
    /// Holds the manager, not a snapshot: On and Alpha are read afresh on each access, so one value
    /// can be checked before and after stepping.
    /// </summary>
    private readonly record struct ScreenState(LoadingManager Manager)
    {
        public bool On => Manager.SceneObject.ActiveSelf;
        public float Alpha => Manager._FadeGroup!.Alpha;
    }

    [Fact]
    public void Booting_reaches_the_game_scene_behind_the_screen_and_keeps_the_core_managers()
    {
        var host = Boot();
        try
        {
            Assert.Equal("Scene-Loading", host.World.Scenes.ActiveScene!.Name);
            var screen = Screen();
            Assert.True(screen.On);

            // By the timings in LoadingManagerTests, a load fades in for about 0.2 s, switches
            // scene about 1 s later and fades out for another 0.2 s. So 1.25 s falls within the
            // fade out, and the 0.25 s stepped below goes past its end.
            host.StepSeconds(1.25);
            Assert.Equal("Scene-Init", host.World.Scenes.ActiveScene!.Name);
            Assert.True(screen.On); // still fading out
            // Drawn above the game scene's own canvas.
            Assert.Same(screen.Manager.SceneObject, host.World.Canvas.Roots[^1].SceneObject);

            host.StepSeconds(0.25);
            Assert.False(screen.On);
            Assert.Equal(0f, screen.Alpha);

            // The pattern asks for two things: the singleton is set, and its object has outlived
            // the change from the loading scene to the game scene.
            Assert.True(Singleton<ActionEventDispatcher>.Instance is { IsAlive: true });
            Assert.True(Singleton<MissionEventDispatcher>.Instance is { IsAlive: true });
            Assert.True(Singleton<ApplicationLanguage>.Instance is { IsAlive: true });
            Assert.True(Singleton<TimeManager>.Instance is { IsAlive: true });
            Assert.True(Singleton<PoolManager>.Instance is { IsAlive: true });
            Assert.True(Singleton<AnalyticsManager>.Instance is { IsAlive: true });
            Assert.True(screen.Manager.IsAlive);
            Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
        }
        finally
        {
            host.Quit();
        }
    }

    [Fact]
    public void The_screen_greets_in_the_saved_language_and_follows_a_change()
    {
        var host = Boot(savedLanguage: "en");
        try
        {
            host.StepFrames(3);
            var welcome = WelcomeLabel();
            // Kept before the change, because the label and the static text both move on to the
            // new language.
            string english = welcome.Text;
            Assert.False(string.IsNullOrEmpty(english));
            Assert.Equal(ApplicationLanguage.Text_description_welcome_racer, english);

            Singleton<ApplicationLanguage>.Instance!.ChangeLanguage("vi");

            // No frame is stepped after ChangeLanguage, so the label has to be updated within that
            // call.
            Assert.Equal(ApplicationLanguage.Text_description_welcome_racer, welcome.Text);
            // Without this check the test would also pass if label and static text had both stayed
            // English.
            Assert.NotEqual(english, welcome.Text);
        }
        finally
        {
            host.Quit();
        }
    }

    [Fact]
    public void The_game_scene_starts_its_music_once_the_loading_screen_is_gone()
    {
        var host = Boot();
        // Loading is over after about 1.5 s, so by now the game scene has been running for a
        // while.
        host.StepSeconds(3);

        var sound = Singleton<SoundManager>.Instance!;
        Assert.True(sound.IsAlive);
        var music = sound._MusicSource!;
        // The shared content hands out its own clip object, so identity shows that the right track
        // is playing, not merely an equal one.
        Assert.Same(_content.Sounds.Music(MusicId.Background), music.Clip);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.False(music.Mute);
        Assert.Equal(UiTimings.VolumeMusicPlayer, music.Volume, 3);
        host.Quit();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_cannot_be_written_is_said_once_over_the_game_and_a_good_save_says_nothing(bool unwritable)
    {
        // A plain file where the data folder should be: no save can be written there, even by root.
        string blocker = Path.Combine(Path.GetTempPath(), "lapmerge-unsaved-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "in the way");
        using var store = SqlitePreferenceStore.Open(Path.Combine(blocker, "prefs.db"));
        // Both rows open the blocked store, but only the unwritable one installs it; the other row
        // is the control in which no message may appear.
        if (unwritable)
            Preferences.Store = store;
        var host = Boot();
        try
        {
            var view = (UIMessageManager)Singleton<MessageManager>.Instance!._UiMessageManager!;
            int openings = 0;
            double shownFor = 0;
            bool wasShown = false;
            // Steps the game and counts changes from hidden to shown: hidden, shown, shown,
            // hidden, shown makes two openings. The text, scene and loading screen are checked on
            // the opening frame only. The counters live outside, so a second call carries on from
            // the first.
            void Watch(double seconds)
            {
                for (double t = 0; t < seconds; t += HeadlessHost.DefaultStep)
                {
                    host.Step();
                    bool shown = view._TransformMessageHud!.ActiveSelf;
                    if (shown && !wasShown)
                    {
                        openings++;
                        Assert.Equal(ApplicationLanguage.Text_description_progress_not_saved, view._MessageText!.Text);
                        Assert.Equal(InitScene.Name, host.World.Scenes.ActiveScene!.Name);
                        Assert.False(Screen().On, "the message opened under the loading screen");
                    }
                    if (shown)
                        shownFor += HeadlessHost.DefaultStep;
                    wasShown = shown;
                }
            }

            Watch(12);
            // Loading the game scene again is the same session: nothing more is said.
            Singleton<LoadingManager>.Instance!.ExecuteLoading(InitScene.Name);
            // Openings from the first watch still count, so a message repeated after the reload
            // would make the total 2.
            Watch(12);

            Assert.Equal(unwritable ? 1 : 0, openings);
            // shownFor adds one step per visible frame, so it measures the time on screen, with
            // 1.1 s of room above WarningSeconds.
            if (unwritable)
                Assert.InRange(shownFor, MessageManager.WarningSeconds, MessageManager.WarningSeconds + 1.1);
        }
        finally
        {
            host.Quit();
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("zh-CHS")]
    public void A_damaged_save_moved_aside_is_said_over_the_game_in_the_players_language(string language)
    {
        string folder = Directory.CreateTempSubdirectory("lapmerge-damaged-").FullName;
        string file = Path.Combine(folder, "prefs.db");
        File.WriteAllText(file, "not a database at all, just some words where the save should be");
        using var store = SqlitePreferenceStore.Open(file);
        // Confirms the premise: the store judged the file damaged and moved it aside. Otherwise no
        // message would be due.
        Assert.NotNull(store.SetAsidePath);
        Preferences.Store = store;
        // The fresh save has lost the language too; the player's system gives it back.
        var host = Boot();
        try
        {
            // Switched before the test steps a single frame, so a message opening later has to use
            // this language.
            ApplicationLanguage.Instance!.ChangeLanguage(LanguageKeys.GetLanguageId(language));
            var view = (UIMessageManager)Singleton<MessageManager>.Instance!._UiMessageManager!;
            string? said = null;
            // Stops on the first frame that shows a message. If none comes within 12 s, said stays
            // null and the comparison below fails.
            for (double t = 0; t < 12 && said is null; t += HeadlessHost.DefaultStep)
            {
                host.Step();
                if (view._TransformMessageHud!.ActiveSelf)
                    said = view._MessageText!.Text;
            }

            // Compared with the package and with the static text, so a static text left in the
            // former language is noticed too.
            Assert.Equal(LocalizationPackage.Instance!.GetText("Text_description_save_damaged"), said);
            Assert.Equal(ApplicationLanguage.Text_description_save_damaged, said);
            Assert.False(Screen().On, "the message opened under the loading screen");
        }
        finally
        {
            host.Quit();
            // Closed before the folder is deleted, because an open database file can block the
            // deletion; the using declaration disposes it again at the end.
            store.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Saving_that_starts_failing_is_said_over_the_game_at_once_for_as_long_as_it_fails()
    {
        var store = new FailingCommitStore();
        Preferences.Store = store;
        var host = Boot();
        try
        {
            var messages = Singleton<MessageManager>.Instance!;
            var view = (UIMessageManager)messages._UiMessageManager!;
            string failing = ApplicationLanguage.Text_description_progress_not_saving;
            // Being visible is not enough: the text must match as well, so another message in the
            // same place counts as not shown.
            bool Shown() => view._TransformMessageHud!.ActiveSelf && view._MessageText!.Text == failing;
            void Steps(double seconds)
            {
                for (double t = 0; t < seconds; t += HeadlessHost.DefaultStep)
                    host.Step();
            }

            // Runs past loading with working commits, which proves that the warning is absent
            // before the first failure.
            Steps(12);
            Assert.Equal(InitScene.Name, host.World.Scenes.ActiveScene!.Name);
            Assert.False(view._TransformMessageHud!.ActiveSelf);

            store.Failing = true;
            // Two frames are the most allowed between a failed commit and the visible warning; the
            // recovery and the second failure get the same.
            host.Step();
            host.Step();
            Assert.True(Shown(), "not shown as soon as commits failed");
            Steps(30);
            Assert.True(Shown(), "gone while commits still fail");

            // Another message may take its place for a while; the warning comes back after it.
            messages.ShowMessage("Not enough cash");
            host.Step();
            Assert.False(Shown());
            // Waits out the other message, with 2 s to spare for the warning to return.
            Steps(MessageManager.MessageSeconds + 2);
            Assert.True(Shown(), "not back after another message");

            store.Failing = false;
            host.Step();
            host.Step();
            Assert.False(view._TransformMessageHud!.ActiveSelf, "still up once commits land again");
            // A warning that only hid for a moment would come back within these 10 s.
            Steps(10);
            Assert.False(view._TransformMessageHud!.ActiveSelf);

            // And up again at the next failure.
            store.Failing = true;
            host.Step();
            host.Step();
            Assert.True(Shown());
        }
        finally
        {
            host.Quit();
        }
    }

    /// <summary>
    /// Looks below the loading manager's own object, so it works whichever scene is active, as long
    /// as that manager lives. A missing child or label ends in a null reference and fails the test.
    /// </summary>
    private static UiLabel WelcomeLabel()
    {
        var root = Singleton<LoadingManager>.Instance!.SceneObject;
        return root.FindChild("Welcome")!.GetComponent<UiLabel>()!;
    }
}
