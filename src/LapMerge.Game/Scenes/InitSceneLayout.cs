using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Scenes;

/// <summary>Editor values of the game scene: the sky behind everything, and the board with its cells, bin and track area (world units, y up).</summary>
public static class InitSceneLayout
{
    public const string BackgroundObject = "Background";
    public const string MusicObject = "Music";

    /// <summary>What plays while the player is in the game scene.</summary>
    public const MusicId Music = MusicId.Background;

    /// <summary>Behind the world: the board, the track and every screen draw over it.</summary>
    public const SortingLayer BackgroundLayer = SortingLayer.Backdrop;

    /// <summary>Below any other backdrop canvas.</summary>
    public const int BackgroundSortOrder = -10000;

    /// <summary>Soft glows: centre from the top-left, diameter, tint.</summary>
    public static readonly IReadOnlyList<(Vector2 Centre, float Size, Color32 Tint)> Glows =
    [
        (new Vector2(860f, 300f), 640f, Color32.FromHex("#FFF8DC80")),
        (new Vector2(180f, 1150f), 820f, Color32.FromHex("#FFFFFF40")),
        (new Vector2(900f, 1700f), 700f, Color32.FromHex("#FFFFFF38")),
    ];

    // ----- the board -----

    public const string BoardObject = "Board";
    public const string CellsObject = "Cells";
    public const string DeleteHouseObject = "DeleteHouse";
    public const string EarthObject = "Earth";
    public const string TrackCounterObject = "TrackCounter";

    /// <summary>The board's layer; inside it, back to front: cells, their overlays, items and boxes, track copies, the dragged item, effects.</summary>
    public const SortingLayer BoardLayer = SortingLayer.Board;
    // Icons flying to the counters pass over the main screen rather than under it.
    public const SortingLayer FlyInLayer = SortingLayer.FlyIn;
    public const int CellOrder = 0;
    public const int IconItemOrder = 10;
    public const int IconBackOrder = 11;
    public const int OutlineOrder = 12;
    public const int BadgeOrder = 13;
    public const int ItemOrder = 20;
    public const int TrackBodyOrder = 24;
    public const int TrackOrder = 25;
    public const int EndLineOrder = 26;
    public const int TrailOrder = 29;
    public const int TrackCopyOrder = 30;
    public const int DragOrder = 40;
    public const int EffectOrder = 50;

    /// <summary>Grid capacity: 5 columns by 6 rows holds the largest board of the level table.</summary>
    public const int MaxColumn = 5;
    public const int MaxRow = 6;

    public const float CellWidth = 1.72f;
    public const float CellHeight = 1.72f;
    public const float CellGap = 0.12f;

    /// <summary>The grid is centred here; a cell is drawn from its centre point upward, as its touch area runs.</summary>
    public static readonly Vector3 BoardCentre = new(0f, -4.7f, 0f);

    /// <summary>Where a cell's pictures are centred, from its point: half a cell up.</summary>
    public static readonly Vector2 PictureOnCell = new(0f, CellHeight * 0.5f);

    /// <summary>Size of the tile picture inside a cell (a little larger than the cell: its soft shadow spills over the gap).</summary>
    public static readonly Vector2 TileSize = new(1.84f, 1.84f);

    public static readonly Vector2 ItemSize = new(1.5f, 1.5f);

    public static readonly Vector2 BackIconSize = new(0.62f, 0.62f);

    /// <summary>The back icon sits in the cell's lower right corner, clear of the faint item.</summary>
    public static readonly Vector2 BackIconOffset = new(0.5f, 0.42f);

    public static readonly Vector2 BadgeSize = new(0.54f, 0.54f);

    /// <summary>The badge straddles the tile's upper left corner like a sticker, clear of the widest vehicles.</summary>
    public static readonly Vector2 BadgeOffset = new(-0.72f, 1.6f);

    public static readonly Vector3 DeleteHousePosition = new(4.15f, 2.55f, 0f);
    public static readonly Vector2 DeleteHouseSize = new(1.3f, 1.3f);

    /// <summary>The middle of the track, where an item dropped within the area goes on the track.</summary>
    public static readonly Vector3 EarthPosition = new(0f, 5.3f, 0f);
    public const float EarthWidth = 6.4f;
    public const float EarthHeight = 4.6f;

    public static readonly Vector3 TrackCounterPosition = new(-4.15f, 2.55f, 0f);
    public const float TrackCounterFontSize = 0.5f;
    public const float TrackCounterOutline = 0.06f;
    public static readonly Color32 TrackCounterColor = Color32.White;
    public static readonly Color32 TrackCounterOutlineColor = Color32.FromHex("#2B3A8C");

    /// <summary>Objects made in advance for each board pool; all may grow.</summary>
    public const int ItemPoolSize = 30;
    public const int TrackPoolSize = 12;
    public const int BoxPoolSize = 8;
    public const int CoinPoolSize = 18;
    public const int GoldTextPoolSize = 12;
    public const int EffectPoolSize = 6;
    public const int DiamondPoolSize = 10;
    public const int StarPoolSize = 4;

    // ----- boxes, coins and effects -----

    public const string CoinHubObject = "CoinHub";
    public const string ExpHubObject = "ExpHub";

    /// <summary>The closed box stands in its cell like an item.</summary>
    public static readonly Vector2 BoxSize = new(1.5f, 1.5f);

    /// <summary>Where paid coins fly: the main screen's coin counter.</summary>
    public static readonly Vector3 CoinHubPosition = MainScreenLayout.CoinHubWorld;

    public static readonly Vector2 CoinIconSize = new(0.8f, 0.8f);

    /// <summary>Where merge stars fly: the level star of the main screen.</summary>
    public static readonly Vector3 ExpHubPosition = MainScreenLayout.ExpHubWorld;

    public static readonly Vector2 DiamondIconSize = new(0.8f, 0.8f);
    public static readonly Vector2 StarIconSize = new(0.9f, 0.9f);

    /// <summary>The rising "Level up" caption of merges and upgrades; the pool takes it back after it rose.</summary>
    public const float LevelUpFontSize = 0.5f;
    public const float LevelUpOutline = 0.07f;
    public static readonly Color32 LevelUpColor = Color32.FromHex("#7CFF6B");
    public static readonly Color32 LevelUpOutlineColor = Color32.FromHex("#1B5E20");
    public const float LevelUpStaySeconds = 0.5f;

    /// <summary>Coin icons fly over everything on the board.</summary>
    public const int CoinOrder = 60;

    /// <summary>Rising gold amounts start this far above the paying item's cell point, at its middle.</summary>
    public static readonly Vector2 GoldTextOffset = new(0f, 0.9f);
    public const float GoldTextFontSize = 0.46f;
    public const float GoldTextOutline = 0.07f;
    public static readonly Color32 GoldTextColor = Color32.FromHex("#FFE14D");
    public static readonly Color32 GoldTextOutlineColor = Color32.FromHex("#8A4B00");
    public const int GoldTextOrder = 55;

    /// <summary>
    /// Rising amounts paint over the main screen's buttons (never cut by them) and under every window,
    /// and keep below the top bar: one that would rise into the counters starts lower.
    /// </summary>
    public const SortingLayer GoldTextLayer = MainScreenLayout.ScreenLayer;
    public const int GoldTextScreenOrder = MainScreenLayout.ScreenSortOrder + 50;
    public static readonly float GoldTextCeiling = MainScreenLayout.ToWorld(new Vector2(0f, MainScreenLayout.TopBar.Bottom)).Y;

    /// <summary>How far a rising amount's top stands above its object's point: the offset and the whole font height, to be safe.</summary>
    public static readonly float GoldTextTopAbove = GoldTextOffset.Y + GoldTextFontSize;

    /// <summary>One-shot flashes: size in world units, how long they play and stay before the pool takes them back.</summary>
    public static readonly Vector2 BurstSize = new(2.2f, 2.2f);
    public static readonly Vector2 BurstOffset = new(0f, 0.8f);
    public const float BurstSeconds = 0.45f;
    public const float BurstStaySeconds = 0.5f;
    public const float BurstTurn = 90f;
    public static readonly Color32 TapCoinsTint = Color32.FromHex("#FFE68A");
    public static readonly Color32 TapBoxTint = Color32.White;
    public static readonly Color32 FireworkTint = Color32.FromHex("#FFD1F0");
    public static readonly Color32 TapFlowerTint = Color32.FromHex("#FFB3E6");
    public static readonly Color32 SunshineTint = Color32.FromHex("#FFF3B0");
    public static readonly Color32 TapUpgradeTint = Color32.FromHex("#B3F0FF");
    public static readonly Color32 TapDiamondsTint = Color32.FromHex("#9AD8FF");

    // ----- the track -----

    public const string TrackObject = "Track";
    public const string TrackPictureObject = "Road";
    public const string EndLineObject = "EndLine";
    public const string GoldBurstObject = "GoldBurst";
    public const string PlanetObject = "Planet";
    public const string MoonObject = "Moon";

    /// <summary>World size of the track picture (road, kerbs, verge and the earth inside).</summary>
    public const float TrackPictureSize = 6.5f;

    /// <summary>The road's middle and width, where the picture draws them.</summary>
    public const float RoadRadius = TrackPictureSize * TrackPainter.RoadRadius / TrackPainter.Design;
    public const float RoadWidth = TrackPictureSize * TrackPainter.RoadWidth / TrackPainter.Design;

    /// <summary>Path points round the ring, counter-clockwise from the bottom, where the end line is.</summary>
    public const int PathPointCount = 16;
    public const float PathStartDegrees = -90f;

    /// <summary>Items the player puts on the track start on the end line, as in a race.</summary>
    public const int StartIndexPoint = 0;

    public static readonly Vector2 EndLineSize = new(RoadWidth, 0.24f);

    /// <summary>The end line lies across the road: the strip's long side points away from the earth's centre.</summary>
    public const float EndLineDegrees = PathStartDegrees + 180f;

    /// <summary>Cars on the track are a little smaller than on the board, to fit the road.</summary>
    public static readonly Vector2 TrackCopySize = new(1.2f, 1.2f);

    /// <summary>Speed-up streaks behind a car (local to the car, which faces +x).</summary>
    public static readonly Vector2 TrailSize = new(0.9f, 0.22f);
    public static readonly IReadOnlyList<Vector3> TrailOffsets = [new(-0.55f, 0.2f, 0f), new(-0.55f, -0.2f, 0f)];

    /// <summary>The planet and the moon sit in the corners by the foot of the ring, clear of the main screen's buttons.</summary>
    public static readonly Vector3 PlanetPosition = new(-3.25f, 3.85f, 0f);
    public static readonly Vector2 PlanetSize = new(1.1f, 1.1f);
    public const float PlanetStartDegrees = 12f;
    public static readonly Vector3 MoonPosition = new(3.3f, 3.7f, 0f);
    public static readonly Vector2 MoonSize = new(0.8f, 0.8f);

    /// <summary>The gold flash at the end line on every lap payment.</summary>
    public static readonly Vector2 GoldBurstSize = new(1.6f, 1.6f);
    public const float GoldBurstSeconds = 0.4f;
    public static readonly Color32 GoldBurstTint = Color32.FromHex("#FFD54A");
}
