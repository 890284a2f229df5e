using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Showcases;

/// <summary>
/// Where the developer views put their widgets on the 1080×1920 canvas, in draw pixels from the top
/// left. The scene builders place every widget at these rectangles and the desktop tests read the
/// same numbers, so a test looks exactly where a card, picture or line is.
/// </summary>
public static class ShowcaseLayout
{
    public const float CanvasWidth = Canvas.ReferenceWidth;
    public const float CanvasHeight = Canvas.ReferenceHeight;
    public const float Margin = 40f;
    public const float TitleHeight = 170f;

    public static readonly LabelStyle TitleStyle = new LabelStyle(84f, Color32.White)
        .Outlined(6f, new Color32(22, 70, 140))
        .Shadowed(new Vector2(0f, -8f), new Color32(20, 60, 120, 90));

    // Broad diagonal stripes behind everything, like a racing flag in the sky.
    public const int StripeCount = 14;
    public const int FirstStripe = -4;
    public const float StripeSpacing = 260f;
    public static readonly Vector2 StripeSize = new(110f, 2600f);
    public const float StripeTilt = -30f;

    /// <summary>Cards are the game's panel, its frame drawn at this scale so it stays slim on small cards.</summary>
    public const float CardSliceScale = 0.5f;

    /// <summary>The panel's frame at <see cref="CardSliceScale"/> plus a little air: content starts inside it.</summary>
    public const float CardInset = 16f;

    public const int GalleryColumns = 5;
    public const int GalleryRows = 6;
    public const float GalleryGap = 16f;

    public const float BadgeWidth = 112f;
    public const float BadgeHeight = 60f;
    public const float BadgeInset = 12f;
    public const float BadgeSliceScale = 0.6f;
    /// <summary>The badge's number sits on the button's face, above its lower lip.</summary>
    public static readonly Borders BadgeTextInset = new(10f, 4f, 10f, 10f);

    public const int TextBlocks = 6;
    public const float TextBlockGap = 14f;
    public const float TextInset = 56f;
    public const float TextRightInset = 28f;
    public const float TextTop = 16f;
    public const float NameFontSize = 52f;
    public const float CaptionFontSize = 36f;
    public const float LineHeight = 1.2f;
    public const float NameLineHeight = 1.25f;
    public static readonly Vector2 AccentOffset = new(20f, 20f);
    public const float AccentWidth = 16f;

    public static readonly Color32 Backdrop = new(64, 156, 235);
    public static readonly Color32 BackdropStripe = new(84, 172, 245);

    /// <summary>The inside of the panel art: what a card shows where nothing is drawn on it.</summary>
    public static readonly Color32 CardPaper = KitStyles.Paper;

    public static readonly Color32 Ink = new(40, 48, 72);
    public static readonly Color32 InkSoft = new(92, 104, 130);

    // Declared after the inks they use. Long captions shrink to the card rather than run off it.
    public static readonly LabelStyle NameStyle = new(NameFontSize, Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly LabelStyle CaptionStyle = new(CaptionFontSize, InkSoft) { Alignment = HorizontalAlignment.Left };

    /// <summary>One accent per language card.</summary>
    public static readonly Color32[] Accents =
    [
        new(255, 94, 98), new(255, 168, 40), new(80, 200, 120), new(60, 150, 255), new(170, 110, 240), new(240, 90, 170),
    ];

    /// <summary>Stripe <paramref name="index"/>: a tall band standing on the canvas's middle line, turned by <see cref="StripeTilt"/>.</summary>
    public static Rect Stripe(int index) => Rect.FromCenter(new Vector2((FirstStripe + index) * StripeSpacing, CanvasHeight / 2f), StripeSize);

    // The kit view: the balances along the top, a bar and a countdown under them, a shop-like
    // window with buttons, prices and switches, and a tabbed window holding a scrolling list.
    public static readonly Vector2 KitCounterSize = new(300f, 92f);
    public const float KitCounterTop = 200f;
    public const float KitCounterGap = 50f;
    public const float KitCounterIconRoom = 40f;
    public static readonly Rect KitBar = new(90f, 326f, 480f, 64f);
    public const float KitBarFill = 0.62f;
    public static readonly Rect KitTimer = new(650f, 318f, 340f, 80f);
    public static readonly TimeSpan KitTimerLeft = new(1, 2, 5);

    public static readonly Rect KitWindow = new(80f, 580f, 920f, 676f);
    public static readonly Rect KitCard = new(50f, 66f, 820f, 230f);
    public static readonly Rect KitCardPicture = new(24f, 10f, 210f, 210f);
    public static readonly Rect KitCardLevel = new(24f, 24f, 112f, 60f);
    public static readonly Rect KitCardName = new(270f, 20f, 520f, 70f);
    public static readonly Rect KitCardPrice = new(262f, 100f, 260f, 108f);
    public static readonly Rect KitCardDearPrice = new(538f, 100f, 260f, 108f);
    public const int KitDearDiamonds = 250;
    public static readonly Vector2 KitButtonSize = new(400f, 100f);
    public const float KitButtonsTop = 318f;
    public const float KitButtonGap = 16f;
    public static readonly Rect KitSwitchCard = new(50f, 556f, 820f, 90f);
    public static readonly Rect KitSwitchCaption = new(36f, 9f, 200f, 72f);
    public static readonly Vector2 KitSwitchSize = new(150f, 72f);
    public const float KitSwitchCaptionGap = 12f;
    public const float KitSwitchHalf = 410f;

    public static readonly Rect KitTabs = new(120f, 1300f, 840f, 110f);
    public static readonly Rect KitListWindow = new(80f, 1386f, 920f, 500f);
    public static readonly Rect KitList = new(40f, 34f, 840f, 432f);
    public const float KitRowHeight = 134f;
    public const int KitRows = 8;
    public const float KitListScrolled = 60f;
    public static readonly Rect KitRowPicture = new(20f, 7f, 120f, 120f);
    public static readonly Rect KitRowName = new(160f, 16f, 400f, 58f);
    public static readonly Rect KitRowTimer = new(160f, 72f, 400f, 46f);
    public static readonly Rect KitRowPrice = new(590f, 22f, 230f, 90f);
    public static readonly LabelStyle KitRowTimerStyle = new(38f, InkSoft) { Alignment = HorizontalAlignment.Left };
    public static readonly LabelStyle KitRowNameStyle = KitStyles.Body with { Size = 46f, WordWrap = false, Alignment = HorizontalAlignment.Left };

    /// <summary>Counter <paramref name="index"/> (0..2) of the row along the top, the first left of centre.</summary>
    public static Rect KitCounter(int index)
    {
        float rowWidth = 3 * KitCounterSize.X + 2 * KitCounterGap;
        float x = (CanvasWidth - rowWidth) / 2f + KitCounterIconRoom / 2f + index * (KitCounterSize.X + KitCounterGap);
        return new Rect(x, KitCounterTop, KitCounterSize.X - KitCounterIconRoom / 2f, KitCounterSize.Y);
    }

    /// <summary>Button <paramref name="index"/> (0..3) of the window's two-by-two grid, measured from the window's top-left.</summary>
    public static Rect KitButton(int index)
    {
        float x = (KitWindow.Width - 2 * KitButtonSize.X - KitButtonGap) / 2f + index % 2 * (KitButtonSize.X + KitButtonGap);
        float y = KitButtonsTop + index / 2 * (KitButtonSize.Y + KitButtonGap);
        return new Rect(x, y, KitButtonSize.X, KitButtonSize.Y);
    }

    /// <summary>Switch <paramref name="index"/> (0..1) on the switch card, right of its caption, in the card's own space.</summary>
    public static Rect KitSwitch(int index) => new(
        index * KitSwitchHalf + KitSwitchCaption.Right + KitSwitchCaptionGap,
        (KitSwitchCard.Height - KitSwitchSize.Y) / 2f, KitSwitchSize.X, KitSwitchSize.Y);

    public static Rect KitSwitchLabel(int index) => KitSwitchCaption with { X = index * KitSwitchHalf + KitSwitchCaption.X };

    public static Rect TitleBox => new(Margin, 30f, CanvasWidth - 2 * Margin, TitleHeight - 40f);

    private static float AreaTop => TitleHeight + Margin / 2f;

    /// <summary>The card of item <paramref name="level"/> (1..30), row by row from the top left.</summary>
    public static Rect GalleryCell(int level)
    {
        int index = level - 1;
        int col = index % GalleryColumns, row = index / GalleryColumns;
        float cellW = (CanvasWidth - 2 * Margin - (GalleryColumns - 1) * GalleryGap) / GalleryColumns;
        float cellH = (CanvasHeight - AreaTop - Margin - (GalleryRows - 1) * GalleryGap) / GalleryRows;
        return new Rect(Margin + col * (cellW + GalleryGap), AreaTop + row * (cellH + GalleryGap), cellW, cellH);
    }

    /// <summary>The picture inside a gallery card: square, inside the panel's frame, above the level badge.</summary>
    public static Rect GalleryPicture(int level)
    {
        var cell = GalleryCell(level);
        float room = cell.Height - CardInset - BadgeHeight - 2f * BadgeInset;
        float side = MathF.Min(cell.Width - 2f * CardInset, room);
        return Rect.FromCenter(new Vector2(cell.Center.X, cell.Y + CardInset + room / 2f), new Vector2(side, side));
    }

    public static Rect GalleryBadge(int level)
    {
        var cell = GalleryCell(level);
        return Rect.FromCenter(new Vector2(cell.Center.X, cell.Bottom - CardInset / 2f - BadgeInset - BadgeHeight / 2f), new Vector2(BadgeWidth, BadgeHeight));
    }

    /// <summary>The card of language block <paramref name="index"/> (0..5) in the text view.</summary>
    public static Rect TextBlock(int index)
    {
        float h = (CanvasHeight - AreaTop - Margin - (TextBlocks - 1) * TextBlockGap) / TextBlocks;
        return new Rect(Margin, AreaTop + index * (h + TextBlockGap), CanvasWidth - 2 * Margin, h);
    }

    /// <summary>The coloured bar down the left of a language card.</summary>
    public static Rect TextAccent(int index)
    {
        var card = TextBlock(index);
        return new Rect(card.X + AccentOffset.X, card.Y + AccentOffset.Y, AccentWidth, card.Height - 2f * AccentOffset.Y);
    }

    /// <summary>Line <paramref name="line"/> of block <paramref name="block"/>: 0 is the language's name, then the captions.</summary>
    public static Rect TextLine(int block, int line)
    {
        var card = TextBlock(block);
        float width = card.Width - TextInset - TextRightInset;
        float top = card.Y + TextTop;
        if (line == 0)
            return new Rect(card.X + TextInset, top, width, NameFontSize * LineHeight);
        top += NameFontSize * NameLineHeight + (line - 1) * CaptionFontSize * LineHeight;
        return new Rect(card.X + TextInset, top, width, CaptionFontSize * LineHeight);
    }
}
