using System.Numerics;
using LapMerge.Engine;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.UI.Main;

namespace LapMerge.Showcases;

/// <summary>
/// The real game on a made-up save (in memory) of a player a few hours in: balances, a busy board,
/// cars on the track. With a level to show, the shop opens on it once the board is up, so the
/// unlocked and the locked rows can be looked at; without one the main screen stays as it is.
/// The save speaks the device's language (LANG=de_DE.UTF-8 shows it in German).
/// </summary>
public sealed class ShopShowcase
{
    public const int PlayerLevel = 9;
    public const int Unlocked = 7;
    public const int Exp = 23;

    /// <summary>A coin-priced row (with the buy discount on its banner) and a locked one.</summary>
    public const int UnlockedRow = 5;
    public const int LockedRow = 9;

    public static readonly IReadOnlyDictionary<(int X, int Y), int> Cells = new Dictionary<(int X, int Y), int>
    {
        [(0, 0)] = 6, [(1, 0)] = 4, [(2, 0)] = 6, [(3, 0)] = 3, [(4, 0)] = 5,
        [(0, 1)] = 2, [(1, 1)] = 7, [(2, 1)] = 1, [(4, 1)] = 4,
        [(0, 2)] = 5, [(1, 2)] = 3,
    };

    /// <summary>Cars out on the track, from their cells.</summary>
    public static readonly IReadOnlyList<(int X, int Y)> OnTrack = [(1, 1), (0, 0), (4, 0)];

    /// <summary>Game seconds after the board shows.</summary>
    public const double OpenAt = 0.3;

    /// <summary>Equipment levels of the equipment view: the earnings part-way, the car discount at its cap.</summary>
    public const int EarningLevel = 4;
    public const int DiscountBuyLevel = 10;

    private readonly World _world;
    private readonly int? _row;
    private readonly bool _equipment;
    private double _start = -1;
    private bool _done;

    private ShopShowcase(World world, int? row, bool equipment)
    {
        _world = world;
        _row = row;
        _equipment = equipment;
    }

    public static IPreferenceStore Save() => MadeUpBoard.Save(PlayerLevel, Cells, () =>
    {
        Preferences.SetString(PlayerData.KeyDefaultLanguage, LanguageKeys.GetLanguageDevice());
        Preferences.SetInt(PlayerData.KeyExp, Exp);
        Preferences.SetInt(PlayerData.KeyLevelUnlocked, Unlocked);
        Preferences.SetInt(PlayerData.KeyDiamonds, 86);
        Preferences.SetString(PlayerData.KeyCoins, "48250.5");
        Preferences.SetInt(PlayerData.KeyCoinsUnit, 1);
        Preferences.SetString(PlayerData.KeyCoca, "120");
        Preferences.SetInt(PlayerData.KeyCocaUnit, 0);
        PlayerData.SaveEquipmentUpgrade(EquipmentId.DiscountBuy, 2);
        PlayerData.SaveItemUpgradeProfitCoefficient(UnlockedRow, 3);
        PlayerData.SaveItemProfitCoefficient(UnlockedRow, 4);
        foreach (var (x, y) in OnTrack)
            PlayerData.SaveItemMoving(Cells[(x, y)], x, y);
    });

    /// <summary>The same save with equipment bought: the equipment view shows a row part-way, one at its cap.</summary>
    public static IPreferenceStore EquipmentSave()
    {
        var store = Save();
        store.SetInt(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayerData.KeyEquipmentUpgrade, (int)EquipmentId.IncreaseEarnCoins), EarningLevel);
        store.SetInt(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayerData.KeyEquipmentUpgrade, (int)EquipmentId.DiscountBuy), DiscountBuyLevel);
        return store;
    }

    /// <param name="row">The item level the shop opens on; null leaves the main screen alone.</param>
    public static Func<(bool Held, Vector2 Position)?> Gesture(World world, int? row) => new ShopShowcase(world, row, equipment: false).Next;

    /// <summary>Opens the shop's equipment view once the board is up.</summary>
    public static Func<(bool Held, Vector2 Position)?> EquipmentGesture(World world) => new ShopShowcase(world, null, equipment: true).Next;

    // The finger stays off the screen; the shop is opened the way its button opens it.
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
        if (_row is null && !_equipment)
            return null;
        if (_world.Time.GameTime - _start < OpenAt)
            return null;
        if (_equipment)
        {
            UIGameManager.Instance?.OpenUpgradeShop();
            _done = true;
            return null;
        }
        int row = _row!.Value;
        UIGameManager.Instance?.OpenKittyShop();
        if (ShopManager.Instance?.cat_shop_view is { } view)
        {
            while (view.level < row)
                view.InteractNextItems();
        }
        _done = true;
        return null;
    }
}
