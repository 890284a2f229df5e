using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;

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
    public const float LogoFontSize = 176f;
    public const float LogoOutline = 9f;
    public static readonly Vector2 LogoShadowOffset = new(0f, -12f);
    public static readonly Borders LogoInset = new(40f, 30f, 40f, 44f);
    public static readonly Color32 LogoColor = Color32.FromHex("#FFFFFF");
    public static readonly Color32 LogoOutlineColor = Color32.FromHex("#13206B");
    public static readonly Color32 LogoShadowColor = Color32.FromHex("#0A123F99");

    /// <summary>The logo sits in the plate the backdrop leaves empty for it.</summary>
    public static readonly Vector2 LogoTopLeft = new(ArtSizes.LogoPlate.X, ArtSizes.LogoPlate.Y);
    public static readonly Vector2 LogoSize = new(ArtSizes.LogoPlate.Width, ArtSizes.LogoPlate.Height);

    public static readonly Vector2 WelcomeTopLeft = new(60f, ArtSizes.LogoPlate.Y + ArtSizes.LogoPlate.Height + 44f);
    public static readonly Vector2 WelcomeSize = new(960f, 96f);
    public const float WelcomeFontSize = 62f;
    public const float WelcomeOutline = 6f;
    public static readonly Color32 WelcomeColor = Color32.FromHex("#FFFFFF");
    public static readonly Color32 WelcomeOutlineColor = Color32.FromHex("#1B3A9E");
    public static readonly Vector2 WelcomeShadowOffset = new(0f, -5f);
    public static readonly Color32 WelcomeShadowColor = Color32.FromHex("#0A123F66");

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

    /// <summary>The soft pill the dots sit on, so they read against clouds and sky alike.</summary>
    public static readonly Vector2 DotsPillSize = new(DotCount * DotSpacing + 40f, DotSize + 36f);
    public static readonly Color32 DotsPillColor = Color32.FromHex("#13206B59");
    public static readonly Color32 DotsPillOutlineColor = Color32.FromHex("#FFFFFF80");
    public const float DotsPillOutline = 3f;

    public static readonly Vector2 MessageTopLeft = new(80f, 930f);
    public static readonly Vector2 MessageSize = new(920f, 72f);
    public const float MessageFontSize = 44f;
    public const float MessageOutline = 5f;
    public static readonly Color32 MessageColor = Color32.FromHex("#FFFFFF");
    public static readonly Color32 MessageOutlineColor = Color32.FromHex("#1B3A9E");
}
