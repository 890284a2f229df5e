using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.SpeedUp;

namespace LapMerge.Showcases;

/// <summary>
/// The game a few hours in (the shop's made-up save) with a speed-up and more cash running, so
/// the main screen's two timers show; with a window named, it opens once the board is up and the
/// welcome-back coins have landed, the way its button opens it.
/// </summary>
public sealed class TimedBoostShowcase
{
    /// <summary>Which window opens over the running boosts.</summary>
    public enum Window
    {
        None,
        SpeedUp,
        MoreCash,
    }

    public const int SpeedUpSeconds = 400;
    public const int MoreCashSeconds = 1500;

    /// <summary>Game seconds after the board shows.</summary>
    public const double OpenAt = 2.5;

    private readonly World _world;
    private readonly Window _window;
    private double _start = -1;
    private bool _done;

    private TimedBoostShowcase(World world, Window window)
    {
        _world = world;
        _window = window;
    }

    public static IPreferenceStore Save()
    {
        var store = ShopShowcase.Save();
        var previous = Preferences.Store;
        Preferences.Store = store;
        try
        {
            string now = NumberUtils.GetUtcTimeString();
            Preferences.SetInt(PlayerData.KeyTimeTotalSpeedUp, SpeedUpSeconds);
            Preferences.SetString(PlayerData.KeyTimeForSpeedUp, now);
            Preferences.SetInt(PlayerData.KeyTimeTotalMoreCash, MoreCashSeconds);
            Preferences.SetString(PlayerData.KeyTimeForMoreCash, now);
        }
        finally
        {
            Preferences.Store = previous;
        }
        return store;
    }

    public static Func<(bool Held, Vector2 Position)?> Gesture(World world, Window window) => new TimedBoostShowcase(world, window).Next;

    // The finger stays off the screen.
    private (bool Held, Vector2 Position)? Next()
    {
        if (_done)
            return null;
        if (_start < 0)
        {
            if (!MadeUpBoard.IsShown())
                return null;
            _start = _world.Time.GameTime;
        }
        MadeUpBoard.CollectOfflineEarnings();
        if (_world.Time.GameTime - _start < OpenAt)
            return null;
        if (_window == Window.SpeedUp)
            SpeedUpManager.Instance?.EnableHud();
        else if (_window == Window.MoreCash)
            MoreCashManager.Instance?.EnableHud();
        _done = true;
        return null;
    }
}
