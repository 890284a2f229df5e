/*
 * Assembles the game scene out of code: objects, components, pools and the references between
 * them, with measures and colours read from InitSceneLayout. Build is the entry that Definition
 * hands to the engine; it lays down music and sky, then the BeforeBoard features, then the board,
 * then the other features, and that order must hold because the board reads what the first group
 * installs. BuildBoard makes the track first, since the pooled track copies need it, then the
 * pools and fixed objects, and last the GameManager that receives them all. The small template
 * methods at the end describe one pooled object each and share the Picture and OutlinedText
 * helpers.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Bonus;
using LapMerge.Game.Features.Boost;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Diamonds;
using LapMerge.Game.Features.Language;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Features.Wheel;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using I = LapMerge.Game.Scenes.InitSceneLayout;

namespace LapMerge.Game.Scenes;

/// <summary>The game scene: the sky, the music and the board, with the main screen, the shop window and the welcome-back window on top.</summary>
public static class InitScene
{
    /// <summary>
    /// Looked up from the scene id at each read, so the name registered here stays the one that
    /// SceneKeys gives for SceneInit.
    /// </summary>
    public static string Name => SceneKeys.GetSceneString(SceneId.SceneInit);

    /// <param name="track">Where track copies run their laps; the scene's own track unless a test gives another.</param>
    public static SceneDefinition Definition(GameContent content, ITrack? track = null)
    {
        // The lambda holds on to content and track, so each build of the scene uses the same two.
        // With no track given, null is carried through and every build gets the lap manager of its
        // own board.
        return new(Name, scene => Build(scene, content, track));
    }

    /// <summary>
    /// What stands on the board, in the order it is made (later windows draw over earlier ones at
    /// the same sort order). A new feature adds its installer here.
    /// </summary>
    public static readonly IReadOnlyList<IFeatureInstaller> Features =
    [
        new MainScreenInstaller(),
        new ShopInstaller(),
        new OfflineInstaller(),
        new CocaInstaller(),
        new DiamondInstaller(),
        new UnlockInstaller(),
        new LevelUpInstaller(),
        new MissionInstaller(),
        new BoostInstaller(),
        new BonusInstaller(),
        new SettingsInstaller(),
        new LanguageInstaller(),
        new WheelInstaller(),
        new TutorialInstaller(),
    ];

    /// <summary>What the board reads as it wakes (the speed-up for the track, the boosts' income factors): made before it.</summary>
    public static readonly IReadOnlyList<IFeatureInstaller> BeforeBoard =
    [
        new SpeedUpInstaller(),
        new MoreCashInstaller(),
    ];

    /// <summary>
    /// Runs the whole assembly on the given scene. The two lists are walked in their written order,
    /// so moving an installer within a list changes when its objects are made.
    /// </summary>
    public static void Build(Scene scene, GameContent content, ITrack? track = null)
    {
        scene.CreateObject(I.MusicObject).AddComponent(new SceneMusic { musicId = I.Music });
        BuildBackground(scene, content.Art.GameSky, content.Art.SoftLight);
        foreach (var feature in BeforeBoard)
            feature.Install(scene, content);
        // The returned manager is not needed here; BuildBoard hands it back for callers that build
        // the board alone.
        BuildBoard(scene, content, track);
        foreach (var feature in Features)
            feature.Install(scene, content);
    }

    /// <summary>
    /// The canvas goes to the backdrop layer at sort order -10000. The sky is made before the
    /// glows, so they come after it among the children of the canvas.
    /// </summary>
    private static void BuildBackground(Scene scene, ImageData gradient, ImageData light)
    {
        var root = scene.CreateObject(I.BackgroundObject);
        root.AddComponent(new CanvasRoot { SortingLayer = I.BackgroundLayer, SortOrder = I.BackgroundSortOrder });
        // Neither the sky nor the glows are raycast targets, so a full-screen picture cannot take
        // presses meant for something else.
        UiKit.Fill(root, "Sky").AddComponent(new UiImage { Sprite = gradient, RaycastTarget = false });
        for (int i = 0; i < I.Glows.Count; i++)
        {
            var (centre, size, tint) = I.Glows[i];
            // Turns a centre and a diameter into a square. The first glow, centre (860, 300) and
            // size 640, covers x 540 to 1180 and y -20 to 620, so it runs slightly past the top
            // edge. The names count from one: Glow1, Glow2, Glow3.
            UiKit.Place(root, $"Glow{i + 1}", Rect.FromCenter(centre, new Vector2(size, size)), KitLayout.Centre)
                .AddComponent(new UiImage { Sprite = light, Color = tint, RaycastTarget = false });
        }
    }

    /// <summary>The board: its progress, income and idle-income managers, its pools, the cell parent, the bin, the track with its earth, and the track counter.</summary>
    public static GameManager BuildBoard(Scene scene, GameContent content, ITrack? track = null)
    {
        var art = content.Art;
        // One set of item pictures serves the cells, the board items and the track copies, so a
        // level looks the same in all three places.
        var items = ItemNodeImage.FromLevels(art.Items);
        var badges = ItemNodeImage.FromLevels(art.Badges);

        // The root carries the managers itself, and everything else on the board hangs below it.
        // These three are added before the pools and well before GameManager, which comes last.
        var root = scene.CreateObject(I.BoardObject);
        root.AddComponent(new GameActionManager());
        root.AddComponent(new EarningManager());
        root.AddComponent(new GameIdleAction());

        // The earth is placed before the track is built because the road, path points, end line
        // and gold flash are its children and are positioned relative to it.
        var earth = root.CreateChild(I.EarthObject);
        earth.Transform.Position = I.EarthPosition;
        var (laps, endLine, goldBurst) = BuildTrack(root, earth, art);
        // A track passed in wins; otherwise the lap manager just built is used. That manager
        // stands in the scene in both cases, and only the track copies are pointed elsewhere. This
        // must come before the pool list, where the track copy template captures the value.
        track ??= laps;

        // Each row pairs a pool id with the template that fills it and a starting count. Ids that
        // look alike still get a template each, because the object carries its own pool id for the
        // return. The burst rows differ only in picture, tint and turn: 90 degrees one way, -90
        // the other, or 0 for a flash that stays upright.
        root.AddComponent(new PoolRegister
        {
            poolData =
            [
                Pool(PoolId.BaseItemGrid, ItemTemplate(items), I.ItemPoolSize),
                Pool(PoolId.BaseItemMoving, TrackCopyTemplate(items, art.Trail, track), I.TrackPoolSize),
                Pool(PoolId.BaseItemBox, BoxTemplate(BoxPictures(art)), I.BoxPoolSize),
                Pool(PoolId.FxItem_Coins, IconTemplate("Coin", art.Coin, I.CoinIconSize), I.CoinPoolSize),
                Pool(PoolId.FxItem_Diamond, IconTemplate("Diamond", art.Diamond, I.DiamondIconSize), I.DiamondPoolSize),
                Pool(PoolId.FxStarExp, IconTemplate("Star", art.Star, I.StarIconSize), I.StarPoolSize),
                GoldTextPool(PoolId.FxRaiseGold),
                GoldTextPool(PoolId.FxUIRaiseGold),
                BurstPool(PoolId.FxTapCoins, art.Sparkle, I.TapCoinsTint, 0f),
                BurstPool(PoolId.FxTapBox, art.Glow, I.TapBoxTint, 0f),
                BurstPool(PoolId.FxExplode_Firework, art.Sparkle, I.FireworkTint, I.BurstTurn),
                BurstPool(PoolId.FxTapFlower, art.Sparkle, I.TapFlowerTint, -I.BurstTurn),
                BurstPool(PoolId.FxSunshine, art.Glow, I.SunshineTint, 0f),
                BurstPool(PoolId.FxTapUpgrade, art.Glow, I.TapUpgradeTint, 0f),
                BurstPool(PoolId.FxTapDiamonds, art.Sparkle, I.TapDiamondsTint, I.BurstTurn),
                LevelUpPool(PoolId.FxLevelUp),
                LevelUpPool(PoolId.FxLevelUpItem),
            ],
        });

        // An empty parent at the grid's centre; GameManager receives it as the start position for
        // the cells.
        var cells = root.CreateChild(I.CellsObject);
        cells.Transform.Position = I.BoardCentre;

        var house = root.CreateChild(I.DeleteHouseObject);
        house.Transform.Position = I.DeleteHousePosition;
        // Order 12 keeps the bin above the cell tiles at 0 but under items at 20 and the dragged
        // item at 40, so an item held over the bin stays in view.
        var bin = house.AddComponent(new SpriteRenderer { Sprite = art.DeleteBin, Size = I.DeleteHouseSize, SortingLayer = I.BoardLayer, OrderInLayer = I.OutlineOrder });

        var counter = root.CreateChild(I.TrackCounterObject);
        counter.Transform.Position = I.TrackCounterPosition;
        var counterText = OutlinedText(counter, I.TrackCounterFontSize, I.TrackCounterColor, I.TrackCounterOutline, I.TrackCounterOutlineColor, I.OutlineOrder);

        // The two hubs have no picture. They only mark world points, taken from the main screen's
        // layout, and GameManager gets their transforms as the places where coins and experience
        // fly.
        var coinHub = root.CreateChild(I.CoinHubObject);
        coinHub.Transform.Position = I.CoinHubPosition;
        var expHub = root.CreateChild(I.ExpHubObject);
        expHub.Transform.Position = I.ExpHubPosition;

        // Added last because its initializer needs the cell parent, counter, bin, earth, end line
        // and flash to exist already. The grid limits of 5 columns and 6 rows give 30 cells, which
        // matches the 30 board items the pool starts with.
        return root.AddComponent(new GameManager(content.Tables.ItemNodeGroupData, content.Tables.LevelData)
        {
            _PositionHubCoins = coinHub.Transform,
            _PositionHubExp = expHub.Transform,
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
            _TransformEndLine = endLine,
            _FxExploseGold = goldBurst,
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
            // Pictures are centred half a cell above the cell's point. With a cell height of 1.72
            // that is 0.86, so the 1.84 tile runs from -0.06 to 1.78 and passes the cell by 0.06
            // on each side, half of the 0.12 gap.
            Picture(o, "Tile", tile, I.TileSize, I.PictureOnCell, I.CellOrder);
            // Made without a sprite: the component below holds both this renderer and the item
            // pictures. The same goes for the level badge and its number pictures.
            var iconItem = Picture(o, "IconItem", null, I.ItemSize, I.PictureOnCell, I.IconItemOrder);
            var iconBack = Picture(o, "IconBack", back, I.BackIconSize, I.BackIconOffset, I.IconBackOrder);
            var select = Picture(o, "Outline", outline, I.TileSize, I.PictureOnCell, I.OutlineOrder);
            var level = Picture(o, "Level", null, I.BadgeSize, I.BadgeOffset, I.BadgeOrder);
            // The item picture and the selection outline start switched off, so a new cell shows
            // neither.
            iconItem.SceneObject.SetActive(false);
            select.SceneObject.SetActive(false);
            // The back icon and the outline are passed as scene objects, to be switched as a
            // whole, while the item picture and badge are passed as renderers, whose sprite can
            // change.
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
            // Uses the same size and offset as the cell's own item picture, so an item standing on
            // a cell's point covers that picture exactly, at order 20 over 10.
            var picture = Picture(o, "Picture", null, I.ItemSize, I.PictureOnCell, I.ItemOrder);
            o.AddComponent(new BasePlaneComponent { _PoolId = PoolId.BaseItemGrid, _ItemNodeImage = items, sprite_renderer = picture });
        });

    /// <summary>
    /// The track on the turning earth: the road picture, the path points round it, the end line
    /// with its gold burst, and the planet and moon that turn beside it.
    /// </summary>
    private static (GameMovingManager Laps, SceneObject EndLine, FxBurst GoldBurst) BuildTrack(SceneObject root, SceneObject earth, GameArt art)
    {
        // The road is centred on the earth, and the path radius is scaled from the same picture
        // size, so the points fall on the middle of the drawn road. Changing TrackPictureSize
        // moves both together.
        Picture(earth, I.TrackPictureObject, art.Track, new Vector2(I.TrackPictureSize), Vector2.Zero, I.TrackOrder);

        var points = new List<Transform>(I.PathPointCount);
        for (int i = 0; i < I.PathPointCount; i++)
        {
            var point = earth.CreateChild($"Point{i:00}");
            // Sixteen points lie 22.5 degrees apart. Their positions are local to the earth, so
            // they keep to the road wherever the earth is placed or however it is turned.
            point.Transform.LocalPosition = OnRoad(i * 360f / I.PathPointCount);
            points.Add(point.Transform);
        }

        var line = Picture(earth, I.EndLineObject, art.EndLine, I.EndLineSize, Vector2.Zero, I.EndLineOrder);
        // Point 0 is both the end line and the start index for items, so the line follows if the
        // path's start angle changes.
        line.Transform.LocalPosition = points[0].LocalPosition;
        // The unturned strip is long along x. At 90 degrees it stands upright, which crosses the
        // road at the bottom of the ring, where the road runs level.
        line.Transform.LocalRotation = I.EndLineDegrees;

        // Unlike the other flashes this one is not pooled: a single object stays at the end line
        // as a child of the earth and is switched on again for each use.
        var burst = earth.CreateChild(I.GoldBurstObject);
        burst.Transform.LocalPosition = points[0].LocalPosition;
        var flash = Picture(burst, "Flash", art.Sparkle, I.GoldBurstSize, Vector2.Zero, I.EffectOrder);
        flash.Color = I.GoldBurstTint;
        flash.Alpha = 0f;
        var goldBurst = burst.AddComponent(new FxBurst { _Sprite = flash, _Seconds = I.GoldBurstSeconds, _Turn = I.BurstTurn });
        // Off until a lap pays: the flash plays each time it is switched on.
        burst.SetActive(false);

        // The planet and moon hang from the board root, not from the earth, so turning the earth
        // does not carry them round. The lap manager gets their transforms separately.
        var planet = root.CreateChild(I.PlanetObject);
        planet.Transform.Position = I.PlanetPosition;
        planet.Transform.LocalRotation = I.PlanetStartDegrees;
        planet.AddComponent(new SpriteRenderer { Sprite = art.Planet, Size = I.PlanetSize, SortingLayer = I.BoardLayer, OrderInLayer = I.TrackBodyOrder });
        var moon = root.CreateChild(I.MoonObject);
        moon.Transform.Position = I.MoonPosition;
        moon.AddComponent(new SpriteRenderer { Sprite = art.Moon, Size = I.MoonSize, SortingLayer = I.BoardLayer, OrderInLayer = I.TrackBodyOrder });

        // Receives the points in path order, and the start index counts into that same list, so
        // the order of the list sets the direction of the laps.
        var laps = root.CreateChild(I.TrackObject).AddComponent(new GameMovingManager
        {
            _TransformsPathMoving = points,
            _StartIndexPoint = I.StartIndexPoint,
            transform_earth = earth.Transform,
            transform_planet = planet.Transform,
            transform_moon = moon.Transform,
        });
        return (laps, line.SceneObject, goldBurst);
    }

    /// <summary>
    /// Gives a point on the road's middle, relative to the earth's centre. Angles grow
    /// counter-clockwise from -90 degrees: 0 gives (0, -RoadRadius) at the bottom, 90 gives
    /// (RoadRadius, 0) at the right and 180 gives the top.
    /// </summary>
    private static Vector3 OnRoad(float degreesFromStart)
    {
        float a = (I.PathStartDegrees + degreesFromStart) * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * I.RoadRadius, MathF.Sin(a) * I.RoadRadius, 0f);
    }

    /// <summary>
    /// The track reaches the component through its constructor, so it must be settled before this
    /// template is made.
    /// </summary>
    private static ObjectTemplate TrackCopyTemplate(ItemNodeImage items, ImageData trail, ITrack? track) =>
        new("TrackCopy", o =>
        {
            // Centred on the object's own point, not raised like a board item, so that the car
            // sits on the middle of the road.
            var picture = Picture(o, "Picture", null, I.TrackCopySize, Vector2.Zero, I.TrackCopyOrder);
            var trails = new List<SceneObject>(I.TrailOffsets.Count);
            for (int i = 0; i < I.TrailOffsets.Count; i++)
            {
                // Order 29 puts the streaks just under the car at 30. They start switched off, and
                // the component gets them as a list so that they can be shown together.
                var streak = Picture(o, $"Trail{i}", trail, I.TrailSize, Vector2.Zero, I.TrailOrder);
                streak.Transform.LocalPosition = I.TrailOffsets[i];
                streak.SceneObject.SetActive(false);
                trails.Add(streak.SceneObject);
            }
            o.AddComponent(new BasePlaneMoving(track) { _ItemNodeImage = items, sprite_renderer = picture, _FxRunLine = trails });
        });

    /// <summary>
    /// Ties each box type to its picture. The table is built once for the pool's template, and the
    /// boxes made from it share it.
    /// </summary>
    private static BoxData BoxPictures(Art.GameArt art) => new(
    [
        new BoxProperty(BoxType.RandomBox, art.BoxFree),
        new BoxProperty(BoxType.RewardBox, art.BoxReward),
        new BoxProperty(BoxType.ShopBox, art.BoxShop),
    ]);

    private static ObjectTemplate BoxTemplate(BoxData boxes) =>
        new("Box", o =>
        {
            var picture = Picture(o, "Picture", null, I.BoxSize, I.PictureOnCell, I.ItemOrder);
            o.AddComponent(new BoxBehaviour { _PoolId = PoolId.BaseItemBox, _SpriteBox = picture, _BoxData = boxes });
        });

    // Every board pool grows past its start size rather than leave an effect or an item unshown.
    private static PoolData Pool(PoolId id, ObjectTemplate template, int quantity) =>
        new() { poolID = id, poolTemplate = template, quantity = quantity, IsExpand = true };

    /// <summary>
    /// The id is used twice, as the key of the pool and inside the template, so the two cannot
    /// drift apart. BurstPool and LevelUpPool do the same.
    /// </summary>
    private static PoolData GoldTextPool(PoolId id) => Pool(id, GoldTextTemplate(id), I.GoldTextPoolSize);

    private static PoolData BurstPool(PoolId id, ImageData picture, Color32 tint, float turn) =>
        Pool(id, BurstTemplate(id, picture, tint, turn), I.EffectPoolSize);

    private static PoolData LevelUpPool(PoolId id) => Pool(id, LevelUpTemplate(id), I.EffectPoolSize);

    /// <summary>A flying icon: coins, diamonds and experience stars.</summary>
    private static ObjectTemplate IconTemplate(string name, ImageData picture, Vector2 size) =>
        new(name, o => o.AddComponent(new SpriteRenderer { Sprite = picture, Size = size, SortingLayer = I.FlyInLayer, OrderInLayer = I.CoinOrder }));

    // The caption rises and switches itself off; the pool's timed return takes the object back.
    private static ObjectTemplate LevelUpTemplate(PoolId pool) =>
        new("LevelUp", o =>
        {
            // The caption is a child so that it can be off while the pooled object, with its
            // effect and its return timer, stays on.
            var caption = o.CreateChild("Caption");
            var text = OutlinedText(caption, I.LevelUpFontSize, I.LevelUpColor, I.LevelUpOutline, I.LevelUpOutlineColor, I.GoldTextOrder);
            caption.SetActive(false);
            o.AddComponent(new FxLevelUp { text_level_up = text });
            o.AddComponent(new PoolComponent { poolID = pool, duration = I.LevelUpStaySeconds });
        });

    private static ObjectTemplate GoldTextTemplate(PoolId pool) =>
        new("GoldText", o =>
        {
            // The text sits 0.9 above the object, so the object itself can be placed right on the
            // paying item's point. _TopAbove adds the font height to that, 0.9 + 0.46 = 1.36,
            // which lets the component keep the top of the text under the ceiling.
            var child = o.CreateChild("Text");
            child.Transform.LocalPosition = new Vector3(I.GoldTextOffset, 0f);
            var text = OutlinedText(child, I.GoldTextFontSize, I.GoldTextColor, I.GoldTextOutline, I.GoldTextOutlineColor, I.GoldTextScreenOrder);
            // OutlinedText puts text on the board layer, so the layer is replaced here. The order
            // passed above is meant for this screen layer, not for the board's own scale of
            // orders.
            text.SortingLayer = I.GoldTextLayer;
            o.AddComponent(new FXCoin { _TextCoins = text, _PoolId = pool, _Ceiling = I.GoldTextCeiling, _TopAbove = I.GoldTextTopAbove });
        });

    // A flash that plays each time it is switched on; the pool's timed return takes it back.
    private static ObjectTemplate BurstTemplate(PoolId pool, ImageData picture, Color32 tint, float turn) =>
        new("Burst", o =>
        {
            var sprite = Picture(o, "Flash", picture, I.BurstSize, I.BurstOffset, I.EffectOrder);
            sprite.Color = tint;
            o.AddComponent(new FxBurst { _Sprite = sprite, _Seconds = I.BurstSeconds, _Turn = turn });
            // The stay of 0.5 seconds outlasts the flash of 0.45. Keep it the longer of the two,
            // or the pool takes the object back before the flash has ended.
            o.AddComponent(new PoolComponent { poolID = pool, duration = I.BurstStaySeconds });
        });

    /// <summary>
    /// Puts the text on the given object itself, so callers that need an offset or a separate
    /// switch make a child first.
    /// </summary>
    private static TextRenderer OutlinedText(SceneObject o, float size, Color32 color, float outline, Color32 outlineColor, int order) =>
        o.AddComponent(new TextRenderer { FontSize = size, Color = color, OutlineWidth = outline, OutlineColor = outlineColor, SortingLayer = I.BoardLayer, OrderInLayer = order });

    /// <summary>
    /// Makes a child for the picture, so its offset and on/off state are separate from the
    /// parent's. A null sprite is allowed for pictures chosen later. The child always lands on the
    /// board layer, and order alone decides what covers what there.
    /// </summary>
    private static SpriteRenderer Picture(SceneObject parent, string name, ImageData? sprite, Vector2 size, Vector2 offset, int order)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = new Vector3(offset, 0f);
        return child.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingLayer = I.BoardLayer, OrderInLayer = order });
    }
}
