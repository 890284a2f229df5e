using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Scenes;

/// <summary>
/// Editor values of the boot scene: object names, the scene its entry loads, and the loading screen's
/// layout. Positions are on the 1080×1920 canvas, measured from the top-left like the backdrop art.
/// </summary>
public static class LoadingSceneLayout
{
    public const string ManagersObject = "Managers";
    public const string LoadingObject = "LoadingScreen";
    public const string EntryObject = "GameInstance";

    /// <summary>The scene the boot scene's entry loads.</summary>
    public const SceneId NextScene = SceneId.SceneInit;

    /// <summary>Over everything (messages too), so the screen covers whatever scene is loaded.</summary>
    public const SortingLayer ScreenLayer = SortingLayer.Overlay;

    /// <summary>Above any other overlay canvas.</summary>
    public const int ScreenSortOrder = 30000;

    /// <summary>The screen starts invisible; the first load fades it in.</summary>
    public const float StartAlpha = 0f;

    // Brand name: the same in every language.
    public const string LogoText = "LapMerge";
    public static readonly LabelStyle LogoStyle = new LabelStyle(176f, Color32.FromHex("#FFFFFF"))
        .Outlined(9f, Color32.FromHex("#13206B"))
        .Shadowed(new Vector2(0f, -12f), Color32.FromHex("#0A123F99"));
    public static readonly Borders LogoInset = new(40f, 30f, 40f, 44f);

    /// <summary>The logo sits in the plate the backdrop leaves empty for it.</summary>
    public static readonly Rect LogoBox = new(ArtSizes.LogoPlate.X, ArtSizes.LogoPlate.Y, ArtSizes.LogoPlate.Width, ArtSizes.LogoPlate.Height);

    public static readonly Rect WelcomeBox = new(60f, LogoBox.Bottom + 44f, 960f, 96f);
    public static readonly LabelStyle WelcomeStyle = new LabelStyle(62f, Color32.FromHex("#FFFFFF"))
        .Outlined(6f, Color32.FromHex("#1B3A9E"))
        .Shadowed(new Vector2(0f, -5f), Color32.FromHex("#0A123F66"));

    public const int DotCount = 5;
    public const float DotSize = 40f;
    public const float DotSpacing = 64f;
    public const float DotsCentreFromTop = 880f;
    public const float DotOutline = 5f;
    public static readonly Color32 DotLitColor = Color32.FromHex("#FFD23F");
    public static readonly Color32 DotDimColor = Color32.FromHex("#DCE8FFD0");
    public static readonly Color32 DotOutlineColor = Color32.FromHex("#1B3A9E");
    public const float DotCycleSeconds = 1.1f;
    public const float DotSmallScale = 0.65f;

    /// <summary>The band across the canvas the dots sit in.</summary>
    public static readonly Rect DotsBox = new(0f, DotsCentreFromTop - DotSize, KitLayout.CanvasWidth, DotSize * 2f);

    /// <summary>The soft pill the dots sit on, so they read against clouds and sky alike (inside <see cref="DotsBox"/>).</summary>
    public static readonly Rect DotsPill = Rect.FromCenter(DotsBox.Size / 2f, new Vector2(DotCount * DotSpacing + 40f, DotSize + 36f));
    public static readonly Color32 DotsPillColor = Color32.FromHex("#13206B59");
    public static readonly Color32 DotsPillOutlineColor = Color32.FromHex("#FFFFFF80");
    public const float DotsPillOutline = 3f;

    /// <summary>Dot <paramref name="index"/> (0..4), left to right, inside <see cref="DotsBox"/>.</summary>
    public static Rect Dot(int index) =>
        Rect.FromCenter(new Vector2(DotsBox.Width / 2f + (index - (DotCount - 1) / 2f) * DotSpacing, DotsBox.Height / 2f), new Vector2(DotSize));

    public static readonly Rect MessageBox = new(80f, 930f, 920f, 72f);
    public static readonly LabelStyle MessageStyle = new LabelStyle(44f, Color32.FromHex("#FFFFFF")).Outlined(5f, Color32.FromHex("#1B3A9E"));
}
