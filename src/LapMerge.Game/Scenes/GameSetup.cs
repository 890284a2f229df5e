using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;

namespace LapMerge.Game.Scenes;

/// <summary>Starts the game: reads the save once, registers the scenes and boots the first one.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in: the boot scene with the core managers and the loading screen.</summary>
    public static string FirstScene => BootScene.Name;

    /// <summary>Loads the saved player data, registers the scenes and loads the first scene, before the first frame.</summary>
    public static void Start(GameHost host, GameContent content)
    {
        LoadSave(content);
        // An advert on screen sends this game to the background, as on a phone.
        AdSimulator.Current.Focus = host;
        Register(host.World, content);
        host.Boot(FirstScene);
    }

    /// <summary>Reads the save once, within what the game's tables allow.</summary>
    public static void LoadSave(GameContent content)
    {
        var tables = content.Tables;
        var levels = tables.LevelData;
        var items = tables.ItemNodeGroupData;
        int maxLevel = levels.GetMaxLevel();
        PlayerData.Load(new SaveBounds
        {
            MaxLevel = maxLevel,
            LevelHoldingSavedBoard = () => BoardLayout.LowestLevelHolding(levels, maxLevel,
                InitSceneLayout.MaxColumn, InitSceneLayout.MaxRow, SavedCells()),
            ExpNeed = levels.GetExpWithLevel,
            MaxPurchases = level => Item(items, level) is { } d ? ShopPrices.MaxTimes(d.Prices, d.PricesUnit, d.PricesCoefficient) : int.MaxValue,
            MaxUpgrades = level => Item(items, level) is { } d ? ShopPrices.MaxTimes(d.PricesUpgrade, d.PricesUnitUpgrade, d.PriceUpgradeCoefficient) : int.MaxValue,
            MaxEquipmentLevel = kind => MaxEquipmentLevel(tables.EquipmentData.GetData(kind)
                ?? (tables.MultiRewardData.AbilityId == kind ? tables.MultiRewardData : null)),
            MaxMissionLevel = kind => Mission(tables, kind) is { } d ? d._MissionProperties[^1].Level + 1 : int.MaxValue,
            MaxMissionValue = kind => Mission(tables, kind) is { } d ? d._MissionProperties.Max(p => p.QuantityTarget) : int.MaxValue,
        });
    }

    // A kind is in at most one set; kinds without data keep whatever was saved for them.
    private static MissionData? Mission(GameTables tables, MissionId kind) =>
        tables.Missions.DailyQuest.Concat(tables.Missions.MissionData).FirstOrDefault(d => d.GetId() == kind);

    // A kind's cap; without one (0), as far as its price and its effect stay amounts the game keeps.
    private static int MaxEquipmentLevel(EquipmentData? row)
    {
        if (row is null)
            return int.MaxValue;
        if (row.MaxLevel > 0)
            return row.MaxLevel;
        return Math.Min(ShopPrices.MaxTimes(row.Price, row.PriceUnit, row.PriceCoefficient),
            ShopPrices.MaxTimes(1, 0, row.UpgradeCoefficient));
    }

    // The item of exactly that level; the table's fallback record would bound another level's count.
    private static ItemNodeData? Item(ItemNodeGroupData items, int level) =>
        items._ItemNodeDatas.FirstOrDefault(d => d.Level == level);

    // Cells of the board's grid whose saved key holds an item.
    private static List<(int X, int Y)> SavedCells()
    {
        var cells = new List<(int X, int Y)>();
        for (int x = 0; x < InitSceneLayout.MaxColumn; x++)
        {
            for (int y = 0; y < InitSceneLayout.MaxRow; y++)
            {
                if (PlayerData.LoadLevelItemStatic(x, y) != PlayerData.EmptyCell)
                    cells.Add((x, y));
            }
        }
        return cells;
    }

    public static void Register(World world, GameContent content)
    {
        world.Scenes.Register(BootScene.Definition(content));
        world.Scenes.Register(InitScene.Definition(content));
    }
}
