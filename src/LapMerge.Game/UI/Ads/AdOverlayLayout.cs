using System.Numerics;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;
using K = LapMerge.Game.UI.Kit.KitLayout;

namespace LapMerge.Game.UI.Ads;

/// <summary>
/// The advert overlay of the desktop build: where its parts sit (canvas pixels from the top-left,
/// inside the card from the card's top-left), how long things take, and its texts. The texts are
/// the ad networks' own, in English, as a network's player would show them.
/// </summary>
public static class AdOverlayLayout
{
    public const string ObjectName = "AdOverlay";

    /// <summary>Over everything, the loading screen too: an advert covers the whole game.</summary>
    public const SortingLayer Layer = SortingLayer.Overlay;
    public const int SortOrder = 900;

    /// <summary>A loaded advert is ready this long after it was asked for.</summary>
    public const int FillFrames = 60;

    public const float VideoSeconds = 4f;
    public const float InterstitialCloseAfterSeconds = 1.5f;

    public static readonly Rect Card = K.CentredOnCanvas(new Vector2(940f, 1070f), 60f);

    public static readonly Rect Subtitle = new(60f, 150f, 820f, 80f);

    // The "video" itself: a screen with a glow, a vehicle driving across it and an AD tag.
    public static readonly Rect Screen = new(70f, 250f, 800f, 520f);
    public const float ScreenCorner = 36f;
    public const float ScreenRim = 8f;
    public static readonly Color32 ScreenTop = new(64, 140, 255);
    public static readonly Color32 ScreenRimColor = new(255, 255, 255, 230);
    public static readonly Rect Glow = new(150f, 40f, 500f, 440f);
    public static readonly Color32 GlowTint = new(255, 240, 160, 200);
    public static readonly Vector2 VehicleSize = new(330f, 330f);
    public const float VehicleTop = 120f;

    /// <summary>The vehicle's run across the screen takes this long, then starts again from the left.</summary>
    public const float VehicleRunSeconds = 2.4f;

    public const float VehicleBobPixels = 10f;
    public const float VehicleBobPerSecond = 9f;
    public static readonly Rect Tag = new(24f, 24f, 130f, 76f);
    public const float TagSliceScale = 0.6f;
    public static readonly Rect Slogan = new(40f, 420f, 720f, 80f);

    public static readonly Rect Prompt = new(60f, 800f, 820f, 80f);

    public static readonly Rect Bar = new(100f, 905f, 740f, 64f);
    public const float BarCorner = 32f;
    public static readonly Borders BarPadding = new(8f, 8f, 8f, 8f);
    public static readonly Color32 BarBack = new(40, 48, 96);
    public static readonly Color32 BarFill = new(92, 214, 70);

    /// <summary>The collect button takes the finished bar's place; an interstitial's countdown sits there too.</summary>
    public static readonly Rect Collect = new(230f, 867f, 480f, 140f);
    public static readonly Rect CloseCountdown = new(60f, 897f, 820f, 80f);

    /// <summary>The item level whose picture drives across the screen.</summary>
    public const int VehicleLevel = 12;

    public static readonly LabelStyle SubtitleStyle = KitStyles.Body with { Size = 58, WordWrap = false };
    public static readonly LabelStyle PromptStyle = KitStyles.Body with { Size = 46, WordWrap = false };
    public static readonly LabelStyle BarStyle = new LabelStyle(38, Color32.White).Outlined(3, new Color32(20, 40, 20));
    public static readonly LabelStyle SloganStyle = new LabelStyle(56, Color32.White).Outlined(5, new Color32(20, 40, 120)).Shadowed(new Vector2(0, -4), new Color32(0, 0, 0, 90));

    public const string RewardedSubtitle = "Rewarded video";
    public const string InterstitialSubtitle = "Advert";
    public const string OfferwallSubtitle = "Offers";
    public const string TagText = "AD";
    public const string VideoSlogan = "Turbo Tyres: grip for every lap!";
    public const string OfferwallSlogan = "No offers on this device yet";
    public const string WatchPrompt = "Watch to the end for your reward";
    public const string EarnedPrompt = "Reward earned!";
    public const string InterstitialPrompt = "Thanks for watching";
    public const string CollectCaption = "Collect";
    public const string CloseCountdownFormat = "Close in {0}";
    public const string SecondsLeftFormat = "{0} s";

    /// <summary>The name a network's player shows in its title.</summary>
    public static string NetworkName(AdService service) => service switch
    {
        AdService.NetworkA => "Network A",
        AdService.NetworkB => "Network B",
        AdService.NetworkC => "Network C",
        _ => "Offerwall",
    };
}
