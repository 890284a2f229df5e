using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.UI.Kit;
using I = LapMerge.Game.Scenes.InitSceneLayout;

namespace LapMerge.Game.Scenes;

/// <summary>The game scene: the sky, the music and the board; the screens go on top.</summary>
public static class InitScene
{
    public static string Name => SceneKeys.GetSceneString(SceneId.SceneInit);

    /// <param name="track">Where track copies run their laps; none yet in the game.</param>
    public static SceneDefinition Definition(GameContent content, ITrack? track = null)
    {
        return new(Name, scene => Build(scene, content, track));
    }

    public static void Build(Scene scene, GameContent content, ITrack? track = null)
    {
        scene.CreateObject(I.MusicObject).AddComponent(new SceneMusic { musicId = I.Music });
        BuildBackground(scene, content.Art.GameSky, content.Art.SoftLight);
        BuildBoard(scene, content, track);
    }

    private static void BuildBackground(Scene scene, ImageData gradient, ImageData light)
    {
        var root = scene.CreateObject(I.BackgroundObject);
        root.AddComponent(new CanvasRoot { SortingLayer = I.BackgroundLayer, SortOrder = I.BackgroundSortOrder });
        UiKit.Fill(root, "Sky").AddComponent(new UiImage { Sprite = gradient, RaycastTarget = false });
        for (int i = 0; i < I.Glows.Count; i++)
        {
            var (centre, size, tint) = I.Glows[i];
            UiKit.Place(root, $"Glow{i + 1}", Rect.FromCenter(centre, new Vector2(size, size)), KitLayout.Centre)
                .AddComponent(new UiImage { Sprite = light, Color = tint, RaycastTarget = false });
        }
    }

    /// <summary>The board: its progress, income and idle-income managers, its pools, the cell parent, the bin, the track area and the track counter.</summary>
    public static GameManager BuildBoard(Scene scene, GameContent content, ITrack? track = null)
    {
        var art = content.Art;
        var items = ItemNodeImage.FromLevels(art.Items);
        var badges = ItemNodeImage.FromLevels(art.Badges);

        var root = scene.CreateObject(I.BoardObject);
        root.AddComponent(new GameActionManager());
        root.AddComponent(new EarningManager());
        root.AddComponent(new GameIdleAction());
        root.AddComponent(new PoolRegister
        {
            poolData =
            [
                new PoolData { poolID = PoolId.BaseItemGrid, poolTemplate = ItemTemplate(items), quantity = I.ItemPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.BaseItemMoving, poolTemplate = TrackCopyTemplate(items, track), quantity = I.TrackPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.BaseItemBox, poolTemplate = BoxTemplate(BoxPictures(art)), quantity = I.BoxPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxItem_Coins, poolTemplate = CoinTemplate(art.Coin), quantity = I.CoinPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxRaiseGold, poolTemplate = GoldTextTemplate(PoolId.FxRaiseGold), quantity = I.GoldTextPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxUIRaiseGold, poolTemplate = GoldTextTemplate(PoolId.FxUIRaiseGold), quantity = I.GoldTextPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxTapCoins, poolTemplate = BurstTemplate(PoolId.FxTapCoins, art.Sparkle, I.TapCoinsTint, 0f), quantity = I.EffectPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxTapBox, poolTemplate = BurstTemplate(PoolId.FxTapBox, art.Glow, I.TapBoxTint, 0f), quantity = I.EffectPoolSize, IsExpand = true },
                new PoolData { poolID = PoolId.FxExplode_Firework, poolTemplate = BurstTemplate(PoolId.FxExplode_Firework, art.Sparkle, I.FireworkTint, I.BurstTurn), quantity = I.EffectPoolSize, IsExpand = true },
            ],
        });

        var cells = root.CreateChild(I.CellsObject);
        cells.Transform.Position = I.BoardCentre;

        var house = root.CreateChild(I.DeleteHouseObject);
        house.Transform.Position = I.DeleteHousePosition;
        var bin = house.AddComponent(new SpriteRenderer { Sprite = art.DeleteBin, Size = I.DeleteHouseSize, SortingLayer = I.BoardLayer, OrderInLayer = I.OutlineOrder });

        var earth = root.CreateChild(I.EarthObject);
        earth.Transform.Position = I.EarthPosition;

        var counter = root.CreateChild(I.TrackCounterObject);
        counter.Transform.Position = I.TrackCounterPosition;
        var counterText = counter.AddComponent(new TextRenderer
        {
            FontSize = I.TrackCounterFontSize,
            Color = I.TrackCounterColor,
            OutlineWidth = I.TrackCounterOutline,
            OutlineColor = I.TrackCounterOutlineColor,
            SortingLayer = I.BoardLayer,
            OrderInLayer = I.OutlineOrder,
        });

        var coinHub = root.CreateChild(I.CoinHubObject);
        coinHub.Transform.Position = I.CoinHubPosition;

        return root.AddComponent(new GameManager(content.Tables.ItemNodeGroupData, content.Tables.LevelData)
        {
            _PositionHubCoins = coinHub.Transform,
            _TransformNode = CellTemplate(art.Cell, art.CellOutline, art.CellBack, items, badges),
            _TransformStartPosition = cells,
            _MaxColumn = I.MaxColumn,
            _MaxRow = I.MaxRow,
            _WidthOffset = I.CellWidth,
            _HeightOffset = I.CellHeight,
            _DistanceOffset = I.CellGap,
            _TextBaseActive = counterText,
            transform_delete_house = bin,
            transform_earth = earth,
            Width_Earth = I.EarthWidth,
            Height_Earth = I.EarthHeight,
            _ItemOrder = I.ItemOrder,
            _DragOrder = I.DragOrder,
        });
    }

    // A cell's point is the middle of its lower edge: pictures stand on it, as the touch area does.
    private static ObjectTemplate CellTemplate(ImageData tile, ImageData outline, ImageData back, ItemNodeImage items, ItemNodeImage badges) =>
        new("Cell", o =>
        {
            float middle = I.CellHeight * 0.5f;
            Picture(o, "Tile", tile, I.TileSize, new Vector2(0f, middle), I.CellOrder);
            var iconItem = Picture(o, "IconItem", null, I.ItemSize, new Vector2(0f, middle), I.IconItemOrder);
            var iconBack = Picture(o, "IconBack", back, I.BackIconSize, I.BackIconOffset, I.IconBackOrder);
            var select = Picture(o, "Outline", outline, I.TileSize, new Vector2(0f, middle), I.OutlineOrder);
            var level = Picture(o, "Level", null, I.BadgeSize, I.BadgeOffset, I.BadgeOrder);
            iconItem.SceneObject.SetActive(false);
            select.SceneObject.SetActive(false);
            o.AddComponent(new NodeGridComponent
            {
                _ItemNodeImage = items,
                _NumberIcon = badges,
                sprite_renderer_icon_item = iconItem,
                _TransformIconBack = iconBack.SceneObject,
                _TransformOutlineSelect = select.SceneObject,
                sprite_renderer_level = level,
            });
        });

    private static ObjectTemplate ItemTemplate(ItemNodeImage items) =>
        new("Item", o =>
        {
            var picture = Picture(o, "Picture", null, I.ItemSize, new Vector2(0f, I.CellHeight * 0.5f), I.ItemOrder);
            o.AddComponent(new BasePlaneComponent { _PoolId = PoolId.BaseItemGrid, _ItemNodeImage = items, sprite_renderer = picture });
        });

    private static ObjectTemplate TrackCopyTemplate(ItemNodeImage items, ITrack? track) =>
        new("TrackCopy", o =>
        {
            var picture = Picture(o, "Picture", null, I.ItemSize, Vector2.Zero, I.TrackCopyOrder);
            o.AddComponent(new BasePlaneMoving(track) { _ItemNodeImage = items, sprite_renderer = picture });
        });

    private static BoxData BoxPictures(Art.GameArt art) => new(
    [
        new BoxProperty(BoxType.RandomBox, art.BoxFree),
        new BoxProperty(BoxType.RewardBox, art.BoxReward),
        new BoxProperty(BoxType.ShopBox, art.BoxShop),
    ]);

    private static ObjectTemplate BoxTemplate(BoxData boxes) =>
        new("Box", o =>
        {
            var picture = Picture(o, "Picture", null, I.BoxSize, new Vector2(0f, I.CellHeight * 0.5f), I.ItemOrder);
            o.AddComponent(new BoxBehaviour { _PoolId = PoolId.BaseItemBox, _SpriteBox = picture, _BoxData = boxes });
        });

    private static ObjectTemplate CoinTemplate(ImageData coin) =>
        new("Coin", o => o.AddComponent(new SpriteRenderer { Sprite = coin, Size = I.CoinIconSize, SortingLayer = I.BoardLayer, OrderInLayer = I.CoinOrder }));

    private static ObjectTemplate GoldTextTemplate(PoolId pool) =>
        new("GoldText", o =>
        {
            var child = o.CreateChild("Text");
            child.Transform.LocalPosition = new Vector3(I.GoldTextOffset, 0f);
            var text = child.AddComponent(new TextRenderer
            {
                FontSize = I.GoldTextFontSize,
                Color = I.GoldTextColor,
                OutlineWidth = I.GoldTextOutline,
                OutlineColor = I.GoldTextOutlineColor,
                SortingLayer = I.BoardLayer,
                OrderInLayer = I.GoldTextOrder,
            });
            o.AddComponent(new FXCoin { _TextCoins = text, _PoolId = pool });
        });

    // A flash that plays each time it is switched on; the pool's timed return takes it back.
    private static ObjectTemplate BurstTemplate(PoolId pool, ImageData picture, Color32 tint, float turn) =>
        new("Burst", o =>
        {
            var sprite = Picture(o, "Flash", picture, I.BurstSize, I.BurstOffset, I.EffectOrder);
            sprite.Color = tint;
            o.AddComponent(new FxBurst { _Sprite = sprite, _Seconds = I.BurstSeconds, _Turn = turn });
            o.AddComponent(new PoolComponent { poolID = pool, duration = I.BurstStaySeconds });
        });

    private static SpriteRenderer Picture(SceneObject parent, string name, ImageData? sprite, Vector2 size, Vector2 offset, int order)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = new Vector3(offset, 0f);
        return child.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingLayer = I.BoardLayer, OrderInLayer = order });
    }
}
