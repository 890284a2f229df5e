using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

/// <summary>
/// Plays the main screen and the board with the finger, the way a patient player would, once a
/// game second: opens every box, merges a pair of equal cars, keeps the best cars on the track,
/// buys a box when the button's price is in reach and, now and then, the best car the shop sells
/// for coins. It counts what it did.
/// </summary>
internal sealed class ScriptedPlayer(ScreenWorld game)
{
    /// <summary>How often the player looks into the shop, in game seconds.</summary>
    public const int ShopEverySeconds = 30;

    private const int TrackTriesPerTick = 3;
    private const double WaitSeconds = 0.3;
    private const float WaitStep = 0.1f;

    // Room kept free for the boxes that keep dropping, so the board never jams.
    private const int CellsKeptFree = 2;

    public int BoxesOpened { get; private set; }
    public int Merges { get; private set; }
    public int SentToTrack { get; private set; }
    public int BoxesBought { get; private set; }
    public int ShopBuys { get; private set; }

    public int WindowsClosed { get; private set; }

    /// <summary>Times the shop button did not open the shop (another window was up).</summary>
    public int ShopNotOpened { get; private set; }

    private BoardWorld Board => game.Game;

    private GameManager Grid => game.Board;

    /// <summary>Plays until <paramref name="seconds"/> of game time have passed.</summary>
    public void Play(double seconds)
    {
        var time = Board.Game.World.Time;
        double end = time.GameTime + seconds;
        double nextShop = time.GameTime + ShopEverySeconds;
        while (time.GameTime < end)
        {
            CloseWindows();
            OpenBoxes();
            MergeAPair();
            FillTheTrack();
            BuyABox();
            if (time.GameTime >= nextShop)
            {
                BuyInTheShop();
                nextShop += ShopEverySeconds;
            }
            // Waiting in long frames keeps an hour of play quick; the finger still acts frame by frame.
            Board.Game.Host.StepSeconds(WaitSeconds, WaitStep);
        }
    }

    public override string ToString() =>
        $"{BoxesOpened} boxes opened, {Merges} merges, {SentToTrack} sent to the track, {BoxesBought} boxes and {ShopBuys} shop cars bought, shop shut {ShopNotOpened} times, {WindowsClosed} windows closed";

    // A window over the board is closed the way a player would: later for the rate offer, its own
    // claim or close button for a dialog.
    private void CloseWindows()
    {
        if (game.Overlays._RateHud is { IsShown: true })
        {
            game.Tap(game.Overlays._CloseRateButton!.SceneObject);
            WindowsClosed++;
        }
        switch (Singleton<ApplicationManager>.InstanceAlive()?._IDialog)
        {
            case OfflineManager offline:
                game.Tap(offline._UiOfflineManager!._Collect!.SceneObject);
                WindowsClosed++;
                break;
            case UnlockManager unlock when !unlock._UiUnlockManager.is_running_unlocked:
                game.Tap(unlock._UiUnlockManager._Collect.SceneObject);
                WindowsClosed++;
                break;
            case LevelPlayerManager levelUp when !levelUp.is_animation_level:
                game.Tap(levelUp._UiLevelPlayer._CloseReward.SceneObject);
                WindowsClosed++;
                break;
            case IWindowDialog { View.Window._CloseButton: { } close }:
                game.Tap(close.SceneObject);
                WindowsClosed++;
                break;
        }
    }

    private IEnumerable<(int X, int Y, NodeComponent Node)> Nodes()
    {
        for (int x = 0; x < Grid._Column; x++)
            for (int y = 0; y < Grid._Row; y++)
                if (Grid.GetNodeInGrid(x, y) is { } node && node.IsAlive)
                    yield return (x, y, node);
    }

    // Cars resting on the board (not out on the track, not landing), highest first.
    private List<(int X, int Y, int Level)> Resting() =>
        Nodes().Where(n => n.Node is BasePlaneComponent car && !car.IsBusy() && car._ItemNodeData is not null)
            .Select(n => (n.X, n.Y, n.Node._ItemNodeData!.Level))
            .OrderByDescending(c => c.Level)
            .ToList();

    private void OpenBoxes()
    {
        foreach (var (x, y, node) in Nodes().ToList())
        {
            if (node is BoxBehaviour { IsReady: true })
            {
                Board.Tap(Board.Inside(x, y));
                BoxesOpened++;
            }
        }
    }

    private void MergeAPair()
    {
        var pair = Resting().GroupBy(c => c.Level).FirstOrDefault(g => g.Count() >= 2 && g.Key < GameConfig._MaxLevelItem);
        if (pair is null)
            return;
        var (a, b) = (pair.First(), pair.Skip(1).First());
        Board.Drag((a.X, a.Y), (b.X, b.Y));
        Board.StepSeconds(0.3);
        Merges++;
    }

    // Cars out on the track, lowest first.
    private List<(int X, int Y, int Level)> Racing() =>
        Nodes().Where(n => n.Node is BasePlaneComponent { _BasePlaneMoving: not null } car && car.IsBusy() && car._ItemNodeData is not null)
            .Select(n => (n.X, n.Y, n.Node._ItemNodeData!.Level))
            .OrderBy(c => c.Level)
            .ToList();

    private void FillTheTrack()
    {
        // A better car waiting on the board takes the place of the slowest one racing.
        if (Grid.IsMaxBaseActive() && Racing() is [var slowest, ..] && Resting() is [var best, ..] && best.Level > slowest.Level)
        {
            Board.Tap(Board.Inside(slowest.X, slowest.Y));
            Board.StepSeconds(0.3);
        }
        // A few tries a tick: a car still coming back from the track is not ready to go again.
        for (int tries = 0; tries < TrackTriesPerTick && !Grid.IsMaxBaseActive() && Resting() is [var next, ..]; tries++)
        {
            int racing = Grid._NumberBaseActive;
            Board.Drag(Board.Inside(next.X, next.Y), Board.Earth);
            Board.StepSeconds(0.1);
            if (Grid._NumberBaseActive > racing)
                SentToTrack++;
        }
    }

    private bool RoomForMore => Grid.FreeCells.Count() > CellsKeptFree;

    private void BuyABox()
    {
        var screen = game.Screen;
        if (!RoomForMore || NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, screen.price, screen.price_unit))
            return;
        game.TapScreen("BoxButton");
        BoxesBought++;
    }

    // Pages down from the highest unlocked car to the first one sold for coins the player can pay.
    private void BuyInTheShop()
    {
        if (!RoomForMore)
            return;
        game.TapScreen("ItemShopButton");
        if (!game.Shop.IsShown)
        {
            ShopNotOpened++;
            return;
        }
        for (int page = 0; page < GameConfig.TotalItem && game.Row.level < PlayerData.LastLevelUnlocked; page++)
            game.TapShop("NextButton");
        for (int page = 0; page < GameConfig.TotalItem && game.Row.level > 1 && !CanPay(); page++)
            game.TapShop("PreviousButton");
        if (CanPay())
        {
            game.TapShop("BuyButton");
            ShopBuys++;
        }
        game.TapShop("CloseButton");
    }

    private bool CanPay()
    {
        var row = game.Row;
        return row.is_can_buy && row.currency_id == CurrencyId.Cash
            && !NumberUtils.IsSmaller(PlayerData.Coins, PlayerData.CoinUnit, row.price, row.price_unit);
    }
}
