using LapMerge.Game.Core.Saving;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Features;

/// <summary>
/// When closing a window shows an interstitial: above a player level, and then, when the rule has
/// a chance, only when a draw from 0 to 99 comes out above it.
/// </summary>
public readonly record struct InterstitialRule(bool Shows, int AboveLevel = int.MinValue, int DrawAbove = InterstitialRule.NoDraw)
{
    public const int NoDraw = -1;
    public const int DrawRange = 100;

    public static InterstitialRule Never => new(false);

    public static InterstitialRule Always => new(true);

    /// <summary>From the level after <paramref name="level"/> on.</summary>
    public static InterstitialRule AboveLevelOf(int level) => new(true, level);

    /// <summary>From the level after <paramref name="level"/> on, when a draw from 0 to 99 is above <paramref name="drawAbove"/>.</summary>
    public static InterstitialRule AboveLevelWithDraw(int level, int drawAbove) => new(true, level, drawAbove);

    /// <summary>Decides now; the draw is made only once the level allows one, so a low level leaves the random sequence alone.</summary>
    public bool Decide()
    {
        if (!Shows || PlayerData.Level <= AboveLevel)
            return false;
        return DrawAbove == NoDraw || EngineServices.Random.Range(0, DrawRange) > DrawAbove;
    }
}
