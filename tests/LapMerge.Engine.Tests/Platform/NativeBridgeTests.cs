/*
 * Checks the bridge that creates native objects by class name and forwards calls to them, using
 * the simulated tracker as the native side. The tests cover refused creation, refused calls,
 * released handles and the JSON line written for each call. Registrations are static, so the
 * bridge is reset before and after each test. Most tests get their tracker from the Tracker
 * helper, which can also collect the log lines.
 */
using System.Text.Json;
using LapMerge.Engine.Platform.Bridge;

namespace LapMerge.Engine.Tests.Platform;

public class NativeBridgeTests : IDisposable
{
    public NativeBridgeTests() => NativeBridge.Reset();

    public void Dispose() => NativeBridge.Reset();

    /// <summary>
    /// Without a list, the tracker comes from the registration that Reset leaves in place; with
    /// one, a new registration sends each log line to it. The activity handle is released on
    /// return, so the tracker must keep working without it.
    /// </summary>
    private static NativeObject Tracker(List<string>? lines = null)
    {
        if (lines is not null)
            NativeBridge.Register(SimulatedTracker.ClassName, args => new SimulatedTracker(args, lines.Add));
        using var activity = NativeBridge.CurrentActivity();
        return NativeBridge.Create(SimulatedTracker.ClassName, activity);
    }

    [Fact]
    public void A_class_the_bridge_does_not_know_throws_naming_the_class()
    {
        var e = Assert.Throws<NativeBridgeException>(() => NativeBridge.Create("com.example.Missing"));
        Assert.Equal("no native class com.example.Missing", e.Message);

        // The tracker is known after a reset, so it has to be removed before creating it can fail,
        // even with a proper activity.
        NativeBridge.Unregister(SimulatedTracker.ClassName);
        Assert.Throws<NativeBridgeException>(() => NativeBridge.Create(SimulatedTracker.ClassName, NativeBridge.CurrentActivity()));
    }

    [Fact]
    public void The_tracker_is_made_with_the_activity_and_nothing_else()
    {
        Assert.Throws<NativeBridgeException>(() => NativeBridge.Create(SimulatedTracker.ClassName));
        Assert.Throws<NativeBridgeException>(() => NativeBridge.Create(SimulatedTracker.ClassName, "not an activity"));
    }

    [Fact]
    public void A_released_handle_refuses_calls()
    {
        var tracker = Tracker();
        tracker.Dispose();

        Assert.Throws<NativeBridgeException>(() => tracker.Call("start"));
        // Target can still be read after Dispose, which lets the test see that the release reached
        // the native side.
        Assert.True(((SimulatedTracker)tracker.Target).IsReleased);
    }

    /// <summary>
    /// In order: an unknown name, a number where init takes text, text where recordEvent takes a
    /// count, and a missing argument. The rows with no arguments test only that the call throws.
    /// </summary>
    [Theory]
    [InlineData("noSuchMethod", new object[0])]
    [InlineData("init", new object[] { 42 })]
    [InlineData("recordEvent", new object[] { "key", "1" })]
    [InlineData("setLoggingEnabled", new object[0])]
    public void An_unknown_method_or_wrong_arguments_throw_without_quoting_the_values(string method, object[] args)
    {
        using var tracker = Tracker();

        var e = Assert.Throws<NativeBridgeException>(() => tracker.Call(method, args));

        // The check is a plain substring search, so a message holding the digit 1 for any other
        // reason would fail the recordEvent row too.
        foreach (var arg in args)
            Assert.DoesNotContain(arg.ToString()!, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_call_is_one_json_line_with_account_values_masked()
    {
        var lines = new List<string>();
        using var tracker = Tracker(lines);

        tracker.Call("setServerURL", "https://secret.example");
        tracker.Call("enableParameterTamperingProtection", "salt-salt-salt-123");
        tracker.Call("init", "appkey123");
        tracker.Call("recordEvent", "LEVEL3", 1);
        tracker.Call("endEvent", "lap", "a=1;", 2, 1.5);
        bool initialised = tracker.Call<bool>("isInitialized");

        Assert.True(initialised);
        // Five plain calls plus the isInitialized query, which is logged like the others.
        Assert.Equal(6, lines.Count);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["setServerURL", "enableParameterTamperingProtection", "init", "recordEvent", "endEvent", "isInitialized"],
            parsed.Select(p => p.GetProperty("call").GetString()));
        // The server URL, the salt and the app key must be replaced before the line is written.
        Assert.All(parsed.Take(3), p => Assert.Equal(SimulatedTracker.Masked, p.GetProperty("args")[0].GetString()));
        // Raw text is compared so that numbers must stay JSON numbers: 1 and not "1".
        Assert.Equal("[\"LEVEL3\",1]", parsed[3].GetProperty("args").GetRawText());
        Assert.Equal("[\"lap\",\"a=1;\",2,1.5]", parsed[4].GetProperty("args").GetRawText());
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("appkey123", StringComparison.Ordinal));
    }
}
