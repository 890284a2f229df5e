/*
 * Checks how remote settings become an update offer and a notification delay, and how push
 * messaging is started and released. RemoteWorld writes the JSON, starts the managers and steps
 * some frames, so the outcome of the first fetch is already there when a test begins. The offer
 * needs a ready game, available push messaging, and a build number above both this build and the
 * one last declined. Later changes arrive through Publish and need frames to take effect.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Platform.Push;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Services.Remote;

namespace LapMerge.Game.Tests.Services;

[Collection("GameStatics")]
public sealed class RemoteServicesTests
{
    // This build is 2019052801.
    [Theory]
    [InlineData("""{"update_version": 2019052802}""", null, true)]
    [InlineData("""{"update_version": 2019052801}""", null, false)]
    [InlineData("""{"update_version": 2019052802}""", "2019052802", false)]
    [InlineData("""{"update_version": 2019052803}""", "2019052802", true)]
    [InlineData("""{"update_version": 2019052802}""", "not a number", true)]
    [InlineData("""{}""", null, false)]
    [InlineData("""{"update_version": "2019052802"}""", null, false)]
    [InlineData("""{"update_version": 99999999999999}""", null, false)]
    [InlineData("""{"update_version": 9999999999}""", null, true)]
    [InlineData("""{"update_version": -2019052802}""", null, false)]
    public void The_update_offer_shows_only_for_a_newer_build_the_player_has_not_declined(string json, string? declined, bool shown)
    {
        // The declined build must be stored before the managers start, because the check has
        // already run when the constructor returns.
        using var world = new RemoteWorld(json, beforeStart: _ =>
        {
            if (declined is not null)
                GameSettings.LastVersionUpdate = declined;
        });

        // The offered number must beat the running build and the declined one: 2019052803 beats a
        // declined 2019052802, while an equal number does not. A declined text that is no number
        // is ignored. Text, negative and 14-digit values are refused, but 9999999999 is accepted
        // although it does not fit a 32-bit integer.
        Assert.Equal(shown, world.App.ForceShown);
    }

    [Fact]
    public void A_refused_build_number_is_logged_and_offers_nothing()
    {
        using var world = new RemoteWorld("""{"update_version": 123}""");

        Assert.False(world.App.ForceShown);
        // 123 is not just treated as an older build: it is refused with a warning that names the
        // key.
        Assert.Contains(world.App.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("update_version"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_follows_update_skip(bool skip)
    {
        // With two dollar signs, single braces stay JSON and double ones insert a value. The words
        // are spelled out because a C# bool prints as "True", which is not valid JSON.
        using var world = new RemoteWorld($$"""{"update_version": 2019052802, "update_skip": {{(skip ? "true" : "false")}}}""");

        Assert.True(world.App.ForceShown);
        Assert.Equal(skip, world.CloseButtonShown);
    }

    [Fact]
    public void Closing_the_offer_declines_that_build_so_the_next_process_shows_nothing()
    {
        string declined;
        using (var world = new RemoteWorld("""{"update_version": 2019052802, "update_skip": true}"""))
        {
            world.App.View.CloseForceMessage();
            Assert.False(world.App.ForceShown);
            // Read before the world is disposed, then put into the next world by hand, as a stored
            // setting would be found by a new process.
            declined = GameSettings.LastVersionUpdate;
        }
        Assert.Equal("2019052802", declined);

        using var next = new RemoteWorld("""{"update_version": 2019052802, "update_skip": true}""",
            beforeStart: _ => GameSettings.LastVersionUpdate = declined);
        Assert.False(next.App.ForceShown);
    }

    [Fact]
    public void Accepting_opens_the_store_page_and_keeps_the_offer_for_a_later_process()
    {
        using var world = new RemoteWorld("""{"update_version": 2019052802}""");

        world.App.View.AcceptMessage();

        Assert.False(world.App.ForceShown);
        Assert.Equal(1, StoreLink.RequestCount);
        // Accepting leaves the stored version at the running build, below the offered 2019052802,
        // so a later start offers it again. Closing would have stored the offered number.
        Assert.Equal(BuildVersion.bundleVersion, GameSettings.LastVersionUpdate);
    }

    [Fact]
    public void A_second_completion_refreshes_the_delay_but_the_check_runs_once()
    {
        using var world = new RemoteWorld("""{"update_version": 2019052802, "update_skip": true, "notification_time": 100}""");
        world.App.View.CloseForceMessage();

        // 2019052803 is newer than the build just declined and would be offered if the check ran
        // again, so no offer here proves that it ran once. The delay is still taken from the new
        // settings.
        world.Remote.Publish("""{"update_version": 2019052803, "notification_time": 200}""");
        world.App.Game.StepFrames(3);

        Assert.False(world.App.ForceShown);
        Assert.Equal(200, GameSettings.time_to_push);
    }

    [Fact]
    public void The_check_waits_for_the_game_and_then_for_push_messaging_which_a_resume_retries()
    {
        using var world = new RemoteWorld("""{"update_version": 2019052802}""", PushDependencyStatus.UnavailableMissing, gameReady: false);
        Assert.False(world.App.ForceShown);

        // Opens the first gate only. Push messaging is still unavailable, so an error is logged
        // and the offer stays hidden.
        ApplicationManager.IsGameReady = true;
        world.App.Game.StepFrames(3);
        Assert.False(world.App.ForceShown);
        Assert.Contains(world.App.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("UnavailableMissing"));

        world.Push.CheckStatus = PushDependencyStatus.Available;
        // The changed status is not noticed by itself; coming back from a pause is what makes the
        // manager check again.
        world.App.Game.Host.Pause();
        world.App.Game.Host.Resume();
        world.App.Game.StepFrames(3);

        Assert.True(RemoteServicesManager.IsServicesReady);
        Assert.True(world.App.ForceShown);
        // One failed check and one after the resume, so none was made while the game was not
        // ready.
        Assert.Equal(2, world.Push.CheckCount);
    }

    [Theory]
    [InlineData("""{"notification_time": 7200}""", 7200)]
    [InlineData("""{"notification_time": 0}""", 0)]
    [InlineData("""{"notification_time": 2592000}""", 2592000)]
    [InlineData("""{"notification_time": 2592001}""", GameSettings.DefaultTimeToPush)]
    [InlineData("""{"notification_time": -5}""", GameSettings.DefaultTimeToPush)]
    [InlineData("""{"notification_time": "7200"}""", GameSettings.DefaultTimeToPush)]
    [InlineData("""{"notification_time": 1e30}""", GameSettings.DefaultTimeToPush)]
    [InlineData("""{}""", GameSettings.DefaultTimeToPush)]
    public void The_notification_delay_takes_the_remote_value_only_within_thirty_days(string json, int expected)
    {
        using var world = new RemoteWorld(json);

        // Thirty days are 30 * 86400 = 2592000 seconds. Both 0 and 2592000 are accepted; one
        // second more, a negative number, text, 1e30 or a missing key gives the default.
        Assert.Equal(expected, GameSettings.time_to_push);
    }

    [Fact]
    public void Push_handlers_are_subscribed_once_the_token_never_reaches_the_log_and_all_go_on_destroy()
    {
        using var world = new RemoteWorld(null);
        // An explicit request must not add a second set of handlers, as the listener counts below
        // confirm.
        world.Manager.RequestPermissionMessage();
        world.Push.Receive("sender-7");
        world.App.Game.StepFrames(2);

        Assert.Equal(1, world.Push.TokenListenerCount);
        Assert.Equal(1, world.Push.MessageListenerCount);
        Assert.Contains(world.App.LogSink.Entries, e => e.Message == RemoteServicesManager.MessageLinePrefix + "sender-7");
        Assert.Contains(world.App.LogSink.Entries, e => e.Message == RemoteServicesManager.TokenLine);
        string log = string.Join('\n', world.App.LogSink.Entries.Select(e => e.Message));
        // Looks for 32 upper-case hexadecimal digits in a row anywhere in the log. The lines are
        // joined with line breaks, so two neighbouring lines cannot form a false match.
        Assert.DoesNotMatch("[0-9A-F]{32}", log);

        world.Manager.SceneObject.Destroy();
        world.App.Game.Step();
        // 5 is a delay the manager would accept, so its absence below shows that the destroyed
        // manager no longer listens to the settings.
        world.Remote.Publish("""{"notification_time": 5}""");
        world.App.Game.Step();

        Assert.Equal(0, world.Push.TokenListenerCount);
        Assert.Equal(0, world.Push.MessageListenerCount);
        Assert.NotEqual(5, GameSettings.time_to_push);
    }
}
