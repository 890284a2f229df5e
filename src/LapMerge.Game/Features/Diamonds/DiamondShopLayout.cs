using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// Editor values of the diamond shop, in canvas pixels: the window on the canvas, the free pack's
/// card inside it (from the window's top-left), and inside the card its sale badge, the heap of
/// diamonds, how many, the price and the claim button.
/// </summary>
public static class DiamondShopLayout
{
    public const string ManagerObject = "DiamondShop";
    public const string CanvasObject = "DiamondCanvas";
    public const string WindowObject = "DiamondHud";

    /// <summary>With the other windows, over the main screen and under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 150;

    public static readonly Vector2 WindowSize = new(920f, 1120f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Vector2 CardSize = new(680f, 900f);
    public static readonly Rect FreeCard = KitLayout.CentredAcross(WindowSize.X, 140f, CardSize);

    /// <summary>Inside the card, from its top-left.</summary>
    public static readonly Rect Glow = KitLayout.CentredAcross(CardSize.X, 10f, new Vector2(520f, 520f));
    /// <summary>A soft blue light behind the heap (the light is a white shape, tinted here).</summary>
    public static readonly Color32 GlowTint = Color32.FromHex("#7FD8FFB0");
    public static readonly Rect Heap = KitLayout.CentredAcross(CardSize.X, 50f, new Vector2(440f, 440f));
    public static readonly Rect Sale = new(CardSize.X - 250f, -30f, 260f, 110f);
    public static readonly LabelStyle SaleStyle = KitStyles.Badge with { Size = 52f };

    public static readonly Rect ValueIcon = new(170f, 500f, 120f, 120f);
    public static readonly Rect Value = new(300f, 490f, 240f, 140f);
    public static readonly LabelStyle ValueStyle = new LabelStyle(110f, Color32.FromHex("#29B6F6"))
        .Outlined(8f, Color32.FromHex("#0D3C7A"))
        .Shadowed(new Vector2(0f, -6f), new Color32(0, 0, 0, 90)) with { Alignment = HorizontalAlignment.Left };

    public static readonly Rect Price = KitLayout.CentredAcross(CardSize.X, 630f, new Vector2(500f, 70f));
    public static readonly LabelStyle PriceStyle = new(52f, KitStyles.Ink);

    public static readonly Rect Claim = KitLayout.CentredAcross(CardSize.X, 720f, new Vector2(540f, 160f));
}
