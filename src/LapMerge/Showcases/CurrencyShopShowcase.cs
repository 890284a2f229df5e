using System.Numerics;
using LapMerge.Engine;

namespace LapMerge.Showcases;

/// <summary>
/// The real game on the shop's made-up save, with the coca exchange or the diamond shop opened the
/// way the main screen's "+" buttons open them once the board is up; then <c>after</c> presses
/// what the view should show (the exchange's maximum, say).
/// </summary>
public sealed class CurrencyShopShowcase
{
    private readonly World _world;
    private readonly Action _open;
    private readonly Action? _after;
    private double _start = -1;
    private bool _done;

    private CurrencyShopShowcase(World world, Action open, Action? after)
    {
        _world = world;
        _open = open;
        _after = after;
    }

    public static Func<(bool Held, Vector2 Position)?> Gesture(World world, Action open, Action? after = null) =>
        new CurrencyShopShowcase(world, open, after).Next;

    // The finger stays off the screen; the window opens the way its button opens it.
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
        if (_world.Time.GameTime - _start < ShopShowcase.OpenAt)
            return null;
        _open();
        _after?.Invoke();
        _done = true;
        return null;
    }
}
