/*
 * Checks the tracking client from set-up to release: the order of the native calls, one-time
 * events, a missing or failing tracker, what may appear in the logs and how event segments are
 * written as text. Most tests build a ServicesWorld without ads, call the static CzelvoTrace
 * methods and read the calls that the simulated tracker recorded. Failure tests change the bridge
 * registration through the tuning callback, because it runs after the world registers its tracker
 * and before the component is added. Instance, the bridge and the saved preferences are shared
 * state, so the class belongs to the GameStatics collection.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Bridge;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Services;

namespace LapMerge.Game.Tests.Services;

[Collection("GameStatics")]
public class TrackingClientTests
{
    /// <summary>
    /// The tuning callback receives the CzelvoTrace before it joins the scene, so values set there
    /// are used by the set-up. The one frame brings the first resume, which starts the tracker.
    /// </summary>
    private static ServicesWorld Tracking(Action<CzelvoTrace>? tune = null)
    {
        var w = new ServicesWorld(withAds: false, tuneTracking: tune);
        w.Step();
        return w;
    }

    private static IEnumerable<string> Errors(ServicesWorld w) =>
        w.LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    [Theory]
    [InlineData("https://tracking.test", "salt-of-eighteen18", new[] { "enableCrashReporting", "setLoggingEnabled", "setServerURL", "enableParameterTamperingProtection", "init", "setHttpPostForced", "checkLocation", "start" })]
    [InlineData("", "salt-of-eighteen18", new[] { "enableCrashReporting", "setLoggingEnabled", "enableParameterTamperingProtection", "init", "setHttpPostForced", "checkLocation", "start" })]
    [InlineData("https://tracking.test", "", new[] { "enableCrashReporting", "setLoggingEnabled", "setServerURL", "init", "setHttpPostForced", "checkLocation", "start" })]
    public void The_tracker_is_set_up_in_order_and_started_by_the_first_resume(string server, string salt, string[] expected)
    {
        using var w = Tracking(t =>
        {
            t.tracePort = server;
            t.secertSalt_android = salt;
        });

        // The whole sequence is compared, so an extra, missing or moved call fails the test. The
        // final start comes from the first resume and not from the set-up.
        Assert.Equal(expected, w.TrackerMethods);
        Assert.Equal([false], w.Tracker!.Calls.Single(c => c.Method == "setLoggingEnabled").Args);
        Assert.Equal([true], w.Tracker.Calls.Single(c => c.Method == "setHttpPostForced").Args);
    }

    /// <summary>
    /// Only ASCII letters and digits survive: "Ünï-42" loses both accented letters and the hyphen
    /// and becomes "n42". Case is kept, and a null key still reaches init instead of stopping the
    /// set-up.
    /// </summary>
    [Theory]
    [InlineData("ab-12 cd", "ab12cd")]
    [InlineData(" x_y-Z9\t", "xyZ9")]
    [InlineData("Ünï-42", "n42")]
    [InlineData(null, "")]
    public void The_app_key_reaches_init_as_letters_and_digits_only(string? written, string sent)
    {
        using var w = Tracking(t => t.appkey_android = written!);

        Assert.Equal([sent], w.Tracker!.Calls.Single(c => c.Method == "init").Args);
    }

    [Fact]
    public void Pause_stops_the_tracker_and_resume_starts_it()
    {
        using var w = Tracking();

        w.Game.Host.Pause();
        w.Game.Host.Resume();

        // Skips the six calls from enableCrashReporting to setHttpPostForced. What remains is the
        // last set-up step, the start of the first resume, then the stop and start of this test.
        Assert.Equal(["checkLocation", "start", "stop", "start"], w.TrackerMethods.Skip(6));
    }

    [Fact]
    public void A_one_time_event_is_sent_once_and_marked_before_it_goes()
    {
        using var w = Tracking();

        CzelvoTrace.RecordEvent("LEVEL3", true);
        CzelvoTrace.RecordEvent("LEVEL3", true);
        CzelvoTrace.RecordEvent("CarLevel4", false);
        CzelvoTrace.RecordEvent("CarLevel4", false);

        // The flag true lets LEVEL3 through once, while CarLevel4 with false goes out both times.
        Assert.Equal(["LEVEL3", "CarLevel4", "CarLevel4"], w.Tracker!.Calls.Where(c => c.Method == "recordEvent").Select(c => c.Args[0]));
        // The overload without a count sends a count of 1.
        Assert.All(w.Tracker.Calls.Where(c => c.Method == "recordEvent"), c => Assert.Equal(1, c.Args[1]));
        // The mark is stored under "zelvo" plus the event name, and only for one-time events.
        // Changing the prefix would make saved games send their one-time events again.
        Assert.Equal(1, Preferences.GetInt("zelvoLEVEL3"));
        Assert.False(Preferences.HasKey("zelvoCarLevel4"));
    }

    [Fact]
    public void Without_a_tracking_component_an_event_is_neither_sent_nor_marked_so_a_later_client_sends_it()
    {
        using var w = Tracking();
        // Kept aside because w.Tracker will point to the new tracker once another client is
        // spawned.
        var first = w.Tracker!;
        w.Trace!.SceneObject.Destroy();
        w.Step();

        CzelvoTrace.RecordEvent("LEVEL5", true);
        Assert.Null(CzelvoTrace.GetChannel());

        // One error comes from RecordEvent and one from GetChannel; neither throws when no client
        // exists.
        Assert.Equal([CzelvoTrace.NotInitedError, CzelvoTrace.NotInitedError], Errors(w));
        // An unsent event must stay unmarked, or the later client would treat it as already sent.
        Assert.False(Preferences.HasKey("zelvoLEVEL5"));
        Assert.True(first.IsReleased);

        w.Game.Spawn("Tracking again", new CzelvoTrace(ServicesWorld.Accounts));
        CzelvoTrace.RecordEvent("LEVEL5", true);

        Assert.Equal(["LEVEL5"], w.Tracker!.Calls.Where(c => c.Method == "recordEvent").Select(c => c.Args[0]));
        Assert.Equal(1, Preferences.GetInt("zelvoLEVEL5"));
    }

    [Fact]
    public void A_second_tracking_component_stands_aside_and_its_end_leaves_tracking_running()
    {
        using var w = Tracking();
        var tracker = w.Tracker!;

        var second = w.Game.Spawn("Second tracking", new CzelvoTrace(ServicesWorld.Accounts));
        w.Step();
        second.SceneObject.Destroy();
        w.Step();
        CzelvoTrace.RecordEvent("CarLevel2", false);

        // The bridge callback overwrites w.Tracker for every tracker it makes, so the same
        // reference proves that the second component created none.
        Assert.Same(tracker, w.Tracker);
        // Destroying the second component must leave Instance alone, since it still belongs to the
        // first.
        Assert.Same(w.Trace, CzelvoTrace.Instance);
        Assert.False(tracker.IsReleased);
        Assert.Equal(["CarLevel2"], tracker.Calls.Where(c => c.Method == "recordEvent").Select(c => c.Args[0]));
        Assert.Single(tracker.Calls, c => c.Method == "init");
    }

    [Fact]
    public void A_tracker_class_the_bridge_does_not_know_fails_the_set_up_and_every_later_call_is_skipped()
    {
        // Unregistering has to happen in the tuning callback: earlier, the world's constructor
        // would register the class again, and later, the component would already have its tracker.
        var w = new ServicesWorld(withAds: false, tuneTracking: _ => NativeBridge.Unregister(SimulatedTracker.ClassName));
        using (w)
        {
            w.Step();
            w.Game.Host.Pause();
            w.Game.Host.Resume();
            CzelvoTrace.RecordEvent("LEVEL2", true);
            CzelvoTrace.StartEvent("run");

            // The list is exact, so the pause, resume and events after the failed set-up add no
            // further errors.
            Assert.Equal([$"no native class {CzelvoTrace.TrackerClassName}", AndroidTraceBackend.InitFailedLine], Errors(w));
            Assert.Null(w.Tracker);
        }
    }

    /// <summary>
    /// The rows cover the first step, one in the middle and the last step of the set-up.
    /// </summary>
    [Theory]
    [InlineData("enableCrashReporting")]
    [InlineData("init")]
    [InlineData("checkLocation")]
    public void A_set_up_that_fails_part_way_releases_the_tracker_and_nothing_reaches_it_afterwards(string failingStep)
    {
        FailingTracker? made = null;
        // This registration replaces the world's own, so w.Tracker stays null and the test reads
        // the tracker from made.
        var w = new ServicesWorld(withAds: false, tuneTracking: _ =>
            NativeBridge.Register(SimulatedTracker.ClassName, args => made = new FailingTracker(new SimulatedTracker(args, null), failingStep)));
        using (w)
        {
            w.Step();
            w.Game.Host.Pause();
            w.Game.Host.Resume();
            CzelvoTrace.RecordEvent("LEVEL2", false);
            w.Trace!.SceneObject.Destroy();
            w.Step();

            Assert.True(made!.Released);
            string[] setUp = ["enableCrashReporting", "setLoggingEnabled", "setServerURL", "enableParameterTamperingProtection", "init", "setHttpPostForced", "checkLocation"];
            Assert.True(made.Failed);
            // With "init" failing, the expected calls are the four before it; with
            // "enableCrashReporting", none. The refused call is missing because it never gets to
            // Inner, and the later pause, resume, event and destruction must add nothing.
            Assert.Equal(setUp.TakeWhile(m => m != failingStep), made.Inner.Calls.Select(c => c.Method));
            // Only the exception's type name is logged, as its message could quote the arguments.
            Assert.Equal(["InvalidOperationException", AndroidTraceBackend.InitFailedLine], Errors(w));
        }
    }

    [Fact]
    public void A_failing_call_is_logged_without_its_arguments_and_the_caller_goes_on()
    {
        FailingTracker? made = null;
        var w = new ServicesWorld(withAds: false, tuneTracking: _ =>
            NativeBridge.Register(SimulatedTracker.ClassName, args => made = new FailingTracker(new SimulatedTracker(args, null), "recordEvent")));
        using (w)
        {
            w.Step();

            CzelvoTrace.RecordEvent("secret-looking-key", 3, false);
            CzelvoTrace.RecordEvent("next", false);

            // Checks entries of every level, because the thrown message contains the event key.
            Assert.All(w.LogSink.Entries, e => Assert.DoesNotContain("secret-looking-key", e.Message, StringComparison.Ordinal));
            // Two lines mean the second event was still attempted after the first one failed.
            Assert.Equal(2, Errors(w).Count(e => e == "tracking call \"recordEvent\" failed: InvalidOperationException"));
            // checkLocation is the last set-up step, so the failures come from the events and not
            // from a broken set-up.
            Assert.Contains(made!.Inner.Calls, c => c.Method == "checkLocation");
        }
    }

    [Fact]
    public void No_account_value_is_written_to_the_game_log_or_the_tracking_log()
    {
        using var w = Tracking();
        CzelvoTrace.RecordEvent("LEVEL2", true);

        // "trackkey1" is the app key "track-key-1" after cleaning, the form that is handed to
        // init.
        string[] secrets = [ServicesWorld.Accounts.TrackingSalt, ServicesWorld.Accounts.TrackingServerAddress, "trackkey1"];
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(w.LogSink.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(w.TrackingLines, l => l.Contains(secret, StringComparison.Ordinal));
        }
        // Shows that the tracking log was really written, so the checks above do not pass on an
        // empty list.
        Assert.Contains(w.TrackingLines, l => l.Contains("\"LEVEL2\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Characters such as % and / and spaces pass unchanged. A pair is dropped whole if its key or
    /// its value holds = or ;, so the last row loses both pairs and gives two warnings.
    /// </summary>
    [Theory]
    [InlineData(null, "", 0)]
    [InlineData(new string[0], "", 0)]
    [InlineData(new[] { "level", "3", "car", "red" }, "level=3;car=red;", 0)]
    [InlineData(new[] { "share", "50%", "path", "a/b c" }, "share=50%;path=a/b c;", 0)]
    [InlineData(new[] { "a=b", "1", "level", "3" }, "level=3;", 1)]
    [InlineData(new[] { "level", "3", "x", "1;y=2" }, "level=3;", 1)]
    [InlineData(new[] { "c;d", "1", "e", "f=g" }, "", 2)]
    public void Segmentation_is_key_equals_value_semicolon_unescaped_and_a_pair_holding_a_separator_is_dropped_with_a_warning(
        string[]? pairs, string expected, int dropped)
    {
        using var w = Tracking();
        // Attribute arguments cannot be dictionaries, so keys and values alternate in a flat
        // array: entry i takes its key from 2i and its value from 2i + 1. Null is passed on as a
        // null map.
        Dictionary<string, string>? map = pairs is null ? null : Enumerable.Range(0, pairs.Length / 2).ToDictionary(i => pairs[2 * i], i => pairs[2 * i + 1]);

        Assert.Equal(expected, new AndroidTraceBackend().ConvertMapToString(map));
        Assert.Equal(dropped, w.LogSink.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith(AndroidTraceBackend.DroppedPairLine, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_segmented_event_reaches_the_tracker_with_its_text_and_count()
    {
        using var w = Tracking();

        CzelvoTrace.RecordEvent("merge", new Dictionary<string, string> { ["level"] = "7" }, 2, false);
        CzelvoTrace.EndEvent("lap", new Dictionary<string, string>(), 1, 2.5);

        // The order of the arguments is part of the contract: name, segment text, count, and for
        // endEvent the sum last.
        Assert.Equal(["merge", "level=7;", 2], w.Tracker!.Calls.Single(c => c.Method == "recordEvent").Args);
        Assert.Equal(["lap", "", 1, 2.5], w.Tracker.Calls.Single(c => c.Method == "endEvent").Args);
    }

    [Fact]
    public void The_check_screen_button_shows_the_install_referrer()
    {
        using var w = Tracking();
        var text = new UiLabel();
        var screen = w.Game.Spawn("SDK check", new SDKTestUI());
        w.Game.Spawn("SDK text", text);
        // The click writes into this label, so it has to be assigned first.
        screen.mText = text;

        screen.InitButton!.Click();

        Assert.Equal(SimulatedTracker.DesktopReferrer, text.Text);
        Assert.Contains("getReferrer", w.TrackerMethods);
    }

    /// <summary>A tracker whose one method fails with a text that quotes its arguments, as a foreign library may.</summary>
    private sealed class FailingTracker(SimulatedTracker inner, string failing) : ISimulatedNativeObject
    {
        /// <summary>
        /// Records only the calls that were not refused.
        /// </summary>
        public SimulatedTracker Inner { get; } = inner;

        public bool Released { get; private set; }

        public bool Failed { get; private set; }

        public object? Invoke(string method, IReadOnlyList<object?> args)
        {
            // Throws before forwarding, so a refused call is absent from Inner.Calls.
            if (method == failing)
            {
                Failed = true;
                // Quoting the arguments lets the tests detect a client that logs exception
                // messages.
                throw new InvalidOperationException($"{method} refused {string.Join(",", args)}");
            }
            return Inner.Invoke(method, args);
        }

        /// <summary>
        /// Not passed on to Inner, so tests must read Released here and not the inner tracker's
        /// IsReleased.
        /// </summary>
        public void Release() => Released = true;
    }
}
