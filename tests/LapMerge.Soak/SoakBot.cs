using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Timing;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Diamonds;
using LapMerge.Game.Features.Language;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Features.Bonus;
using LapMerge.Game.Features.Boost;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Features.Wheel;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;

namespace LapMerge.Soak;

/// <summary>
/// A player that plays the main road through the pointer only: it opens boxes, merges equal items,
/// sends its best items round the track, calls them back to merge them, buys boxes with the box
/// button and, now and then, earning upgrades and boxes in the shop, equipment upgrades, the free
/// diamond pack and a coca from the exchange. One gesture at a time, each a
/// few frames of finger, and nothing while the board is busy. Any host can carry it: each frame it
/// says where the finger is (on the canvas) and whether it is down.
/// </summary>
public sealed class SoakBot(World world, IRandom random)
{
    // How often the bot looks at the board when idle, in frames, and how often it visits the shop.
    private const int ThinkFrames = 8;
    private const int ShopVisitFrames = 60 * 20;
    private const int BoostVisitFrames = 60 * 90;
    private const int SpeedUpVisitFrames = 60 * 50;
    private const int MoreCashVisitFrames = 60 * 80;
    private const int WheelVisitFrames = 60 * 120;
    private const double BalloonTapChance = 0.3;
    private const double IdleTapChance = 0.3;
    private const int DiamondVisitFrames = 60 * 45;
    private const int ExchangeVisitFrames = 60 * 70;
    private const int SettingsVisitFrames = 60 * 100;

    /// <summary>Frames between two visits to the missions panel, so a claim refused for want of room does not hold the bot there.</summary>
    private const int MissionVisitFrames = 60 * 5;
    // The tutorial: frames a page is read before the press, and frames the bot lets a step settle after acting.
    private const int TutorialReadFrames = 45;
    private const int TutorialCalmFrames = 60;

    /// <summary>The bot buys coca only with coins to spare: this many coca's worth.</summary>
    private const double ExchangeWhenCocaWorth = 5;

    /// <summary>Frames the bot waits on the diamond shop for a video to play out.</summary>
    private const int VideoWaitFrames = 90;

    // Diamonds the bot keeps back for the boost shop before it pays for speed-up time.
    private const int SpareDiamonds = 20;

    // The buttons that end a window without spending anything: the welcome-back claim, every kit window's close.
    private static readonly string[] DialogButtons = ["Claim", "CloseButton"];

    private readonly Queue<Action> _gesture = new();
    private readonly Dictionary<Tween, int> _lapsSeen = [];
    private readonly List<Tween> _lapsGone = [];
    private int _frame;
    private int _nextShopVisit = ShopVisitFrames;
    private int _nextDiamondVisit = DiamondVisitFrames;
    private int _nextExchangeVisit = ExchangeVisitFrames;
    private int _nextBoostVisit = BoostVisitFrames;
    private int _nextSpeedUpVisit = SpeedUpVisitFrames;
    private int _nextMoreCashVisit = MoreCashVisitFrames;
    private int _nextWheelVisit = WheelVisitFrames;
    private int _nextSettingsVisit = SettingsVisitFrames;
    private bool _bonusVideoAsked;
    private int _nextMissionVisit;
    private int _tutorialCalmUntil;
    private string _tutorialPage = "";
    private int _tutorialPageFrame;
    private bool _held;
    private Vector2 _at;

    public int Merges { get; private set; }
    public int BoxesOpened { get; private set; }
    public int SentToTrack { get; private set; }
    public int Recalled { get; private set; }
    public int BoxesBought { get; private set; }
    public int ShopVisits { get; private set; }
    public int ShopPurchases { get; private set; }
    public int Upgrades { get; private set; }
    public int EquipmentUpgrades { get; private set; }
    public int DialogsClosed { get; private set; }
    public int FreeDiamondClaims { get; private set; }
    public int CocaExchanges { get; private set; }
    public int BalloonsPopped { get; private set; }
    public int BoostsBought { get; private set; }
    public int SpeedUpVisits { get; private set; }
    public int MoreCashVisits { get; private set; }
    public int WheelSpins { get; private set; }
    public int QuestsClaimed { get; private set; }
    public int SettingsVisits { get; private set; }
    public int LanguageSwitches { get; private set; }
    public long Laps { get; private set; }

    /// <summary>Pages gone on from and hands followed in the first-run tutorial.</summary>
    public int TutorialSteps { get; private set; }

    private static GameManager? Board => Singleton<GameManager>.InstanceAlive();

    /// <summary>The board has started and the loading screen is gone: the game scene is playable (a dialog may be open on it).</summary>
    public static bool GameReady =>
        Board is { IsStarted: true } && ApplicationManager.IsGameReady
        && Singleton<LoadingManager>.InstanceAlive() is not { SceneObject.ActiveSelf: true };

    /// <summary>The finger for the coming frame (held, canvas position); call once before each frame.</summary>
    public (bool Held, Vector2 Position) NextPointer()
    {
        _frame++;
        CountLaps();
        if (_gesture.Count > 0)
            _gesture.Dequeue()();
        else if (_frame % ThinkFrames == 0 && Board is { IsStarted: true } board)
            Think(board);
        return (_held, _at);
    }

    /// <summary>The live board's worth: every item and box in a cell, those out on the track included.</summary>
    public static long BoardWorth()
    {
        if (Board is not { } board)
            return 0;
        long worth = 0;
        for (int x = 0; x < board._Column; x++)
            for (int y = 0; y < board._Row; y++)
                if (board.GetNodeInGrid(x, y) is { } node)
                    worth += SaveTotals.ItemWorth(node.GetLevel());
        return worth;
    }

    /// <summary>Items and boxes on the board by level (index 0 is level 1).</summary>
    public static int[] ItemsByLevel()
    {
        var counts = new int[30];
        if (Board is not { } board)
            return counts;
        for (int x = 0; x < board._Column; x++)
            for (int y = 0; y < board._Row; y++)
                if (board.GetNodeInGrid(x, y) is { } node && node.GetLevel() is >= 1 and <= 30)
                    counts[node.GetLevel() - 1]++;
        return counts;
    }

    private void Think(GameManager board)
    {
        if (Singleton<TutorialManager>.InstanceAlive() is { IsPlayingGame: true } tutorial && FollowTutorial(tutorial))
            return;
        if (Singleton<ApplicationManager>.InstanceAlive() is { IsDialogEnable: true } app)
        {
            // The wheel: wait while it turns, collect what it revealed, then close it.
            if (app._IDialog is WheelLuckyManager wheel && wheel.IsBusy)
            {
                if (wheel.IsReadyToGetReward)
                    TapWidget(() => wheel._UiWheelLucky._TapReward.SceneObject);
                return;
            }
            // The balloon's dialog: its video once, then closed like any other.
            if (app._IDialog is BonusManager bonus && !_bonusVideoAsked)
            {
                _bonusVideoAsked = true;
                TapWidget(() => bonus._UiBonus._WatchAds.SceneObject);
                return;
            }
            CloseDialog(app);
            return;
        }
        _bonusVideoAsked = false;
        if (!board._IsReady || !board._IsTouchReady || board._IsBeginDrag)
            return;

        // The currency windows now and then, between two moves on the board.
        if (_frame >= _nextDiamondVisit && Singleton<UIGameManager>.InstanceAlive() is { } top && Singleton<DiamondManager>.InstanceAlive() is { } diamonds)
        {
            _nextDiamondVisit = _frame + DiamondVisitFrames;
            VisitDiamondShop(top, diamonds);
            return;
        }
        if (_frame >= _nextExchangeVisit && Singleton<UIGameManager>.InstanceAlive() is { } bar && Singleton<CocaManager>.InstanceAlive() is { } coca
            && NumberUtils.IsEqualOrSmaller(PlayerData.Coins, PlayerData.CoinUnit, GameConfig.CoinExchangeForCoca * ExchangeWhenCocaWorth, 0))
        {
            _nextExchangeVisit = _frame + ExchangeVisitFrames;
            VisitExchange(bar, coca);
            return;
        }

        if (_frame >= _nextSettingsVisit && Singleton<UIGameManager>.InstanceAlive() is { } head && Singleton<SettingManager>.InstanceAlive() is { } settings)
        {
            _nextSettingsVisit = _frame + SettingsVisitFrames;
            VisitSettings(head, settings);
            return;
        }

        if (Singleton<BonusManager>.InstanceAlive() is { is_enabled_bonus_currency: true } balloon && random.NextDouble() < BalloonTapChance)
        {
            // Pressed where the balloon is when the press comes: it drifts.
            _gesture.Enqueue(() => AtWorld(BalloonPoint(balloon), true));
            _gesture.Enqueue(() => AtWorld(BalloonPoint(balloon), false));
            BalloonsPopped++;
            return;
        }

        if (_frame >= _nextWheelVisit && PlayerData.Level >= GameConfig.UnlockLuckyWheelLevel && PlayerData._LastNumberTurnSpin > 0
            && Singleton<UIGameManager>.InstanceAlive() is { } face && Singleton<WheelLuckyManager>.InstanceAlive() is { } spinner)
        {
            _nextWheelVisit = _frame + WheelVisitFrames;
            TapWidget(() => Find(face.SceneObject, "WheelButton"));
            _gesture.Enqueue(() => { });
            // A video spin takes two taps (the video, then the spin); diamonds one.
            bool paid = PlayerData.Diamonds >= GameConfig.DiamondsForSpin;
            var button = paid ? spinner._UiWheelLucky._DiamondSpin : spinner._UiWheelLucky.spin_button;
            TapWidget(() => spinner.IsOpen ? button.SceneObject : null);
            if (!paid)
            {
                for (int i = 0; i < 30; i++)
                    _gesture.Enqueue(() => { });
                TapWidget(() => spinner.IsOpen && PlayerData.IsWatchAdsForSpin ? button.SceneObject : null);
            }
            WheelSpins++;
            return;
        }

        if (_frame >= _nextBoostVisit && PlayerData.Level >= GameConfig.UnlockBoosterLevel && Singleton<UIGameManager>.InstanceAlive() is { } hud
            && Singleton<BoostManager>.InstanceAlive() is { } boosts && boosts.boost_properties.Count > 0 && PlayerData.Diamonds >= boosts.boost_properties[0].price_buy)
        {
            _nextBoostVisit = _frame + BoostVisitFrames;
            TapWidget(() => Find(hud.SceneObject, "BoostButton"));
            _gesture.Enqueue(() => { });
            TapWidget(() => boosts.IsOpen ? boosts.boost_properties[0].button_buy.Button.SceneObject : null);
            BoostsBought++;
            return;
        }

        // The timed boosts when they have run low: a video for each, and diamonds for speed-up to spare.
        if (_frame >= _nextSpeedUpVisit && Singleton<UIGameManager>.InstanceAlive() is { } left && Singleton<SpeedUpManager>.InstanceAlive() is { } speedUp
            && !speedUp.IsEnableSpeedUp())
        {
            _nextSpeedUpVisit = _frame + SpeedUpVisitFrames;
            VisitSpeedUp(left, speedUp);
            return;
        }
        if (_frame >= _nextMoreCashVisit && Singleton<UIGameManager>.InstanceAlive() is { } side && Singleton<MoreCashManager>.InstanceAlive() is { } moreCash
            && PlayerData.TotalTimeMoreCash < GameConfig.MoreCashVideoBelow)
        {
            _nextMoreCashVisit = _frame + MoreCashVisitFrames;
            VisitMoreCash(side, moreCash);
            return;
        }

        // A finished mission or daily quest is claimed from the missions panel.
        if (_frame >= _nextMissionVisit && Singleton<MissionManager>.InstanceAlive() is { } missions && missions.IsHaveMissionCompleted()
            && Singleton<UIGameManager>.InstanceAlive() is { } missionButtons && Singleton<UIMissionManager>.InstanceAlive() is { } panel)
        {
            _nextMissionVisit = _frame + MissionVisitFrames;
            VisitMissions(missionButtons, panel);
            return;
        }

        var items = new List<NodeComponent>();
        var onTrack = new List<NodeComponent>();
        for (int x = 0; x < board._Column; x++)
        {
            for (int y = 0; y < board._Row; y++)
            {
                switch (board.GetNodeInGrid(x, y))
                {
                    case BoxBehaviour { IsReady: true } box:
                        Tap(board, box);
                        BoxesOpened++;
                        return;
                    case BasePlaneComponent item when item.IsBusy():
                        onTrack.Add(item);
                        break;
                    case BasePlaneComponent item:
                        items.Add(item);
                        break;
                }
            }
        }

        // The highest pair first: it climbs the levels fastest.
        var pair = items.GroupBy(i => i.GetLevel()).Where(g => g.Count() >= 2 && g.Key < 30).OrderByDescending(g => g.Key).FirstOrDefault();
        if (pair is not null)
        {
            var two = pair.Take(2).ToArray();
            Drag(board, two[0], Grip(board, two[1]));
            Merges++;
            return;
        }

        // A car on the track with a partner on the board comes home to merge.
        var levels = items.Select(i => i.GetLevel()).ToHashSet();
        if (onTrack.FirstOrDefault(t => levels.Contains(t.GetLevel())) is { } partnered)
        {
            Tap(board, partnered);
            Recalled++;
            return;
        }

        if (!board.IsMaxBaseActive() && items.Count > 0)
        {
            var best = items.MaxBy(i => i.GetLevel())!;
            var earth = new Vector2(board.position_earth.X, board.position_earth.Y);
            Drag(board, best, earth + Offset(board, best));
            SentToTrack++;
            return;
        }

        // A full track whose slowest car is beaten by one on the board makes room for it.
        if (board.IsMaxBaseActive() && items.Count > 0 && onTrack.Count > 0
            && onTrack.MinBy(t => t.GetLevel()) is { } slowest && items.Max(i => i.GetLevel()) > slowest.GetLevel())
        {
            Tap(board, slowest);
            Recalled++;
            return;
        }

        if (Singleton<UIGameManager>.InstanceAlive() is { } screen && board.IsFreeIndexGrid()
            && NumberUtils.IsEqualOrSmaller(PlayerData.Coins, PlayerData.CoinUnit, screen.price, screen.price_unit))
        {
            TapWidget(() => Find(screen.SceneObject, "BoxButton"));
            BoxesBought++;
            return;
        }

        if (_frame >= _nextShopVisit && Singleton<UIGameManager>.InstanceAlive() is { } main && Singleton<ShopManager>.InstanceAlive() is { } shop)
        {
            _nextShopVisit = _frame + ShopVisitFrames;
            // Every other visit goes to the equipment view.
            if (ShopVisits % 2 == 1)
                VisitEquipment(main, shop);
            else
                VisitShop(main, shop, board);
            return;
        }

        if (items.Count > 0 && random.NextDouble() < IdleTapChance)
            Tap(board, items[random.Range(0, items.Count)]);
    }

    // A new player does what the first-run tutorial shows: a press goes on from a page, a tapping
    // hand is tapped where it points, a sliding hand is followed. A window that covers the tutorial
    // (an unlock, a level-up) is left to the usual closing; false then.
    private bool FollowTutorial(TutorialManager tutorial)
    {
        var view = tutorial._UiTutorial;
        if (view.IsCovered)
            return false;
        if (_frame < _tutorialCalmUntil)
            return true;
        string page = tutorial._TransformMessagePanel.ActiveSelf ? tutorial._TextMessageDisplay.Text : "";
        if (page != _tutorialPage)
        {
            _tutorialPage = page;
            _tutorialPageFrame = _frame;
        }
        if (page.Length > 0)
        {
            // A press before the page has been up a moment is not counted: read it first.
            if (_frame - _tutorialPageFrame >= TutorialReadFrames)
            {
                TapWidget(() => tutorial._TransformBoardMessage);
                TutorialSteps++;
                _tutorialCalmUntil = _frame + TutorialCalmFrames;
            }
            return true;
        }
        var hand = tutorial._TransformHand;
        if (!hand.IsShown || hand.Covered)
            return true;
        var target = new Vector2(hand.Target.X, hand.Target.Y);
        if (hand.IsPressing)
        {
            _gesture.Enqueue(() => AtWorld(target, true));
            _gesture.Enqueue(() => AtWorld(target, false));
        }
        else
        {
            var from = new Vector2(hand.Origin.X, hand.Origin.Y);
            _gesture.Enqueue(() => AtWorld(from, true));
            _gesture.Enqueue(() => AtWorld(Vector2.Lerp(from, target, 0.5f), true));
            _gesture.Enqueue(() => AtWorld(target, true));
            _gesture.Enqueue(() => AtWorld(target, false));
        }
        TutorialSteps++;
        _tutorialCalmUntil = _frame + TutorialCalmFrames;
        return true;
    }

    // Opens the shop on the highest level sold for coins (the two above sell for diamonds), buys an earning upgrade and a box when it can, and closes it.
    private void VisitShop(UIGameManager main, ShopManager shop, GameManager board)
    {
        ShopVisits++;
        TapWidget(() => Find(main.SceneObject, "ItemShopButton"));
        int target = Math.Max(1, PlayerData.LastLevelUnlocked - 2);
        for (int i = 0; i < 30; i++)
        {
            _gesture.Enqueue(() =>
            {
                if (shop.cat_shop_view is { } row && row.level != target)
                    TapNow(Find(shop.SceneObject, row.level < target ? "NextButton" : "PreviousButton"));
            });
            _gesture.Enqueue(Lift);
        }
        _gesture.Enqueue(() =>
        {
            if (shop.cat_shop_view?.interact_upgrade_items is { Interactable: true })
            {
                TapNow(Find(shop.SceneObject, "UpgradeButton"));
                Upgrades++;
            }
        });
        _gesture.Enqueue(Lift);
        _gesture.Enqueue(() =>
        {
            if (shop.cat_shop_view?.interact_buy_items is { Interactable: true } && board.IsFreeIndexGrid())
            {
                TapNow(Find(shop.SceneObject, "BuyButton"));
                ShopPurchases++;
            }
        });
        _gesture.Enqueue(Lift);
        TapWidget(() => shop.IsShown ? Find(shop.SceneObject, "CloseButton") : null);
    }

    // Opens the equipment view, buys every upgrade it can pay, one tap per row, and closes it.
    private void VisitEquipment(UIGameManager main, ShopManager shop)
    {
        ShopVisits++;
        TapWidget(() => Find(main.SceneObject, "EquipmentShopButton"));
        for (int i = 0; i < shop.equipment_view_list.Count; i++)
        {
            int index = i;
            _gesture.Enqueue(() =>
            {
                if (ShopManager.IsEnableEquipmentShop && index < shop.equipment_view_list.Count
                    && shop.equipment_view_list[index] is UIEquipmentView { interact_upgrade.Interactable: true } row)
                {
                    TapNow(row.interact_upgrade.SceneObject);
                    EquipmentUpgrades++;
                }
            });
            _gesture.Enqueue(Lift);
        }
        TapWidget(() => shop.IsShown ? Find(shop.SceneObject, "CloseButton") : null);
    }

    // Opens the diamond shop by the "+" beside the diamonds, claims the free pack when it is open
    // (the video plays out while the bot waits) and closes the shop.
    private void VisitDiamondShop(UIGameManager main, DiamondManager diamonds)
    {
        TapWidget(() => Plus(main, "Diamonds"));
        _gesture.Enqueue(() =>
        {
            if (diamonds.IsOpen && !diamonds._UiDiamondManager._ItemViewFree.IsLocked)
            {
                TapNow(diamonds._UiDiamondManager._ItemViewFree.BuyButton.SceneObject);
                FreeDiamondClaims++;
            }
        });
        _gesture.Enqueue(Lift);
        for (int i = 0; i < VideoWaitFrames; i++)
            _gesture.Enqueue(() => { });
        TapWidget(() => diamonds.IsOpen ? diamonds._UiDiamondManager.CloseButton.SceneObject : null);
    }

    // Opens the speed-up panel by its button, watches a video, pays diamonds when it holds plenty, and closes it.
    private void VisitSpeedUp(UIGameManager main, SpeedUpManager speedUp)
    {
        SpeedUpVisits++;
        var panel = speedUp._UiSpeedUpManager;
        TapWidget(() => Find(main.SceneObject, "SpeedUpButton"));
        TapWidget(() => speedUp.IsOpen ? panel._FreeButton.SceneObject : null);
        for (int i = 0; i < VideoWaitFrames; i++)
            _gesture.Enqueue(() => { });
        TapWidget(() => speedUp.IsOpen && PlayerData.Diamonds >= SpareDiamonds ? panel._DiamondButton.SceneObject : null);
        TapWidget(() => speedUp.IsOpen ? panel.Window._CloseButton?.SceneObject : null);
    }

    // Opens the settings by their button and flips one switch there and back; every other visit also
    // picks another language in the language panel and then the one it had, which closes the settings.
    private void VisitSettings(UIGameManager main, SettingManager settings)
    {
        SettingsVisits++;
        var panel = settings._UiSettingManager;
        KitSwitch[] switches = [panel._TransformSound, panel._TransformMusic, panel._TransformBatterySaver, panel._TransformNotification];
        var flipped = switches[random.Range(0, switches.Length)];
        TapWidget(() => Find(main.SceneObject, "SettingsButton"));
        TapWidget(() => settings.IsOpen ? flipped.SceneObject : null);
        TapWidget(() => settings.IsOpen ? flipped.SceneObject : null);
        if (SettingsVisits % 2 == 1 || Singleton<UILanguageManager>.InstanceAlive() is not { } language)
        {
            TapWidget(() => settings.IsOpen ? panel.Window._CloseButton?.SceneObject : null);
            return;
        }
        var rows = language._UiLanguage._GroupButtonLanguage;
        TapWidget(() => settings.IsOpen ? panel._Language.SceneObject : null);
        _gesture.Enqueue(() => { });
        int before = -1, other = -1;
        _gesture.Enqueue(() =>
        {
            before = language.InstanceId;
            other = rows.Count > 1 ? (Math.Max(before, 0) + 1 + random.Range(0, rows.Count - 1)) % rows.Count : -1;
        });
        TapWidget(() => language.IsOpen && other >= 0 ? rows[other].Button.SceneObject : null);
        TapWidget(() => language.IsOpen && before >= 0 ? rows[before].Button.SceneObject : null);
        _gesture.Enqueue(() => LanguageSwitches += other >= 0 ? 1 : 0);
        TapWidget(() => language.IsOpen ? language._UiLanguage.Window._CloseButton?.SceneObject : null);
    }

    // Opens the more-cash dialog by its button, watches a video and closes it.
    private void VisitMoreCash(UIGameManager main, MoreCashManager moreCash)
    {
        MoreCashVisits++;
        var panel = moreCash._View;
        TapWidget(() => Find(main.SceneObject, "MoreCashButton"));
        TapWidget(() => moreCash.IsOpen ? panel.button_watch_ads.SceneObject : null);
        for (int i = 0; i < VideoWaitFrames; i++)
            _gesture.Enqueue(() => { });
        TapWidget(() => moreCash.IsOpen ? panel.Window._CloseButton?.SceneObject : null);
    }

    // Opens the exchange by the "+" beside the coca, buys the smallest amount and closes it.
    private void VisitExchange(UIGameManager main, CocaManager coca)
    {
        var panel = coca._UiCocaManager;
        TapWidget(() => Plus(main, "Coca"));
        TapWidget(() => coca.IsOpen ? panel.MinButton.SceneObject : null);
        _gesture.Enqueue(() =>
        {
            if (coca.IsOpen && coca._ExchangeValue > 0)
            {
                TapNow(panel.ExchangeButton.SceneObject);
                CocaExchanges++;
            }
        });
        _gesture.Enqueue(Lift);
        TapWidget(() => coca.IsOpen ? panel.CloseButton.SceneObject : null);
    }

    // Opens the missions panel (it opens on the tab with something to claim, finished rows first), claims the first row and closes it.
    private void VisitMissions(UIGameManager main, UIMissionManager panel)
    {
        TapWidget(() => Find(main.SceneObject, "MissionButton"));
        _gesture.Enqueue(() =>
        {
            var list = panel._UiMissionPanel.List(panel._UiMissionPanel._Tabs.Selected);
            if (panel.IsOpen && list.Count > 0 && list[0].IsCompleted)
            {
                TapNow(list[0]._Claim.Button.SceneObject);
                QuestsClaimed++;
            }
        });
        _gesture.Enqueue(Lift);
        TapWidget(() => panel.IsOpen ? panel._UiMissionPanel.CloseButton.SceneObject : null);
    }

    private static SceneObject? Plus(UIGameManager main, string counter) =>
        Find(main.SceneObject, counter) is { } found ? Find(found, "Plus") : null;

    // Closes the open window through its own button: the topmost claim or close button on screen.
    private void CloseDialog(ApplicationManager app)
    {
        DialogsClosed++;
        var roots = world.Canvas.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i].SceneObject.ActiveInHierarchy && FindButton(roots[i].SceneObject) is { } button)
            {
                TapWidget(() => button);
                return;
            }
        }
        // A window with no button the bot knows: closed the way a newer window closes it.
        if (app._IDialog is { } dialog)
            app.UnSetDialog(dialog);
        app._IDialog?.DisableHud();
    }

    private void CountLaps()
    {
        if (Singleton<GameMovingManager>.InstanceAlive() is not { } track)
            return;
        _lapsGone.Clear();
        _lapsGone.AddRange(_lapsSeen.Keys);
        foreach (var lap in track.LapTweens)
        {
            int done = lap.CompletedLoops;
            if (_lapsSeen.TryGetValue(lap, out int seen) && done > seen)
                Laps += done - seen;
            _lapsSeen[lap] = done;
            _lapsGone.Remove(lap);
        }
        foreach (var gone in _lapsGone)
            _lapsSeen.Remove(gone);
    }

    // ----- the finger -----

    // Where a player grabs an item: well inside its drawn tile, not on its lower edge.
    private static Vector2 Grip(GameManager board, NodeComponent node)
    {
        var p = board.GetPositionWithIndex(node.GetIndexX(), node.GetIndexY());
        return new Vector2(p.X, p.Y + InitSceneLayout.CellHeight * 0.5f);
    }

    private static Vector2 Offset(GameManager board, NodeComponent node)
    {
        var p = board.GetPositionWithIndex(node.GetIndexX(), node.GetIndexY());
        return Grip(board, node) - new Vector2(p.X, p.Y);
    }

    private void Tap(GameManager board, NodeComponent node)
    {
        var at = Grip(board, node);
        _gesture.Enqueue(() => AtWorld(at, true));
        _gesture.Enqueue(() => AtWorld(at, false));
    }

    private void Drag(GameManager board, NodeComponent node, Vector2 to)
    {
        var from = Grip(board, node);
        _gesture.Enqueue(() => AtWorld(from, true));
        _gesture.Enqueue(() => AtWorld(Vector2.Lerp(from, to, 0.5f), true));
        _gesture.Enqueue(() => AtWorld(to, true));
        _gesture.Enqueue(() => AtWorld(to, false));
    }

    /// <summary>Presses on the widget <paramref name="widget"/> finds when the press comes, and lifts the next frame.</summary>
    private void TapWidget(Func<SceneObject?> widget)
    {
        _gesture.Enqueue(() =>
        {
            if (widget() is { } w)
                TapNow(w);
        });
        _gesture.Enqueue(Lift);
    }

    private void TapNow(SceneObject? widget)
    {
        if (widget is null)
            return;
        _at = widget.GetRectTransform().CanvasRect.Center;
        _held = true;
    }

    private void Lift() => _held = false;

    private void AtWorld(Vector2 point, bool held)
    {
        _at = world.Camera.WorldToScreen(new Vector3(point, 0f));
        _held = held;
    }

    private static Vector2 BalloonPoint(BonusManager balloon)
    {
        var p = balloon.Balloon.Balloon.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
                return child;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }

    private static SceneObject? FindButton(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (DialogButtons.Contains(child.Name) && child.GetComponent<UiButton>() is { Interactable: true })
                return child;
            if (FindButton(child) is { } found)
                return found;
        }
        return null;
    }
}
