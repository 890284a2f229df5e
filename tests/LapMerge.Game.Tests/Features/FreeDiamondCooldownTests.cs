/*
 * Checks FreeDiamondCooldown.SecondsLeft against one fixed instant: a row gives the saved moment
 * as an offset in seconds, or null for the default text, and the whole seconds of wait expected.
 */
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Features.Diamonds;

namespace LapMerge.Game.Tests.Features;

public class FreeDiamondCooldownTests
{
    /// <summary>
    /// The half second matters: saved text keeps whole seconds, so a moment saved at Now is read as
    /// 0.5 s old, and of the 120 s there are 119.5 left, given as 119.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, 500, DateTimeKind.Utc);

    [Theory]
    [InlineData("never watched", null, 0)]
    [InlineData("watched this very second: the half second past it is dropped", 0, 119)]
    [InlineData("watched a second ago", -1, 118)]
    [InlineData("watched 90 s ago", -90, 29)]
    [InlineData("watched exactly two minutes ago (and a half second)", -120, 0)]
    [InlineData("watched an hour ago", -3600, 0)]
    [InlineData("a moment a second ahead waits no more than the cooldown", 1, 120)]
    [InlineData("a moment a day ahead (a clock put back) waits no more than the cooldown", 86_400, 120)]
    public void The_wait_runs_from_the_saved_moment_and_never_past_the_cooldown(string situation, int? secondsFromNow, int expected)
    {
        // Saved moments keep whole seconds, as the game writes them.
        string saved = secondsFromNow is { } s
            ? NumberUtils.GetUtcTimeString(Now.AddSeconds(s))
            : NumberUtils.DefaultUtcTimeText;

        // Assert.True is used because it takes the situation as the failure message.
        Assert.True(expected == FreeDiamondCooldown.SecondsLeft(saved, Now), situation);
    }
}
