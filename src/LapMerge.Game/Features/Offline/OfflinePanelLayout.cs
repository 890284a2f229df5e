using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Offline;

/// <summary>
/// Editor values of the welcome-back window, in canvas pixels: the window on the canvas, and
/// inside it (from the window's top-left) the earned amount under its caption, the time away,
/// the two offer cards side by side and the claim button along the bottom.
/// </summary>
public static class OfflinePanelLayout
{
    /// <summary>The object of the offline manager; the window's canvas is its child.</summary>
    public const string ManagerObject = "Offline";
    public const string CanvasObject = "OfflineCanvas";
    public const string WindowObject = "OfflineHud";

    /// <summary>With the other windows, over the main screen and under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 150;

    public static readonly Vector2 WindowSize = new(960f, 1240f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 60f);

    public static readonly Rect Earned = new(80f, 110f, 800f, 80f);
    public static readonly LabelStyle EarnedStyle = KitStyles.Body with { WordWrap = false };

    /// <summary>The amount row: a coin in a soft glow, then the amount in large gold figures.</summary>
    public static readonly Rect CoinGlow = new(60f, 170f, 280f, 280f);
    public static readonly Color32 CoinGlowTint = Color32.FromHex("#FFE58AD0");
    public static readonly Rect Coin = new(130f, 240f, 140f, 140f);
    public static readonly Rect Revenue = new(290f, 220f, 600f, 180f);
    public static readonly LabelStyle RevenueStyle = new LabelStyle(120f, Color32.FromHex("#FFC61A"))
        .Outlined(8f, Color32.FromHex("#8A4B00"))
        .Shadowed(new Vector2(0f, -6f), new Color32(0, 0, 0, 90));

    public static readonly Rect TimeAway = new(70f, 420f, 820f, 150f);
    public static readonly LabelStyle TimeAwayStyle = KitStyles.Body with { Size = 46f };

    /// <summary>The two offers: video on the left, diamonds on the right.</summary>
    public static readonly Vector2 CardSize = new(400f, 430f);
    public const float CardTop = 600f;
    public const float CardGap = 40f;
    public static readonly Rect VideoCard = new((WindowSize.X - 2f * CardSize.X - CardGap) / 2f, CardTop, CardSize.X, CardSize.Y);
    public static readonly Rect DiamondCard = new(VideoCard.Right + CardGap, CardTop, CardSize.X, CardSize.Y);

    /// <summary>Inside a card, from its top-left.</summary>
    public static readonly Rect OfferCaption = new(24f, 34f, CardSize.X - 48f, 80f);
    public static readonly LabelStyle OfferCaptionStyle = new(50f, KitStyles.Ink);
    public static readonly Rect OfferCoin = new(26f, 150f, 84f, 84f);
    public static readonly Rect OfferAmount = new(116f, 138f, CardSize.X - 140f, 110f);
    public static readonly LabelStyle OfferAmountStyle = new LabelStyle(72f, Color32.FromHex("#FFC61A"))
        .Outlined(6f, Color32.FromHex("#8A4B00"));
    public static readonly Rect OfferButton = new(40f, 280f, CardSize.X - 80f, 130f);

    /// <summary>The video button says what it gives, the same in every language.</summary>
    public static readonly string VideoCaption = "x" + GameConfig.RevenueCanGetFromAds.ToString(CultureInfo.InvariantCulture);

    /// <summary>The video card dims to this once an offer was taken.</summary>
    public const float UsedOfferAlpha = 0.5f;

    public static readonly Rect Claim = KitLayout.CentredAcross(WindowSize.X, 1070f, new Vector2(520f, 150f));
}
