using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;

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

    public const float TitleFontSize = 84f;
    public const float TitleOutline = 6f;
    public static readonly Vector2 TitleShadowOffset = new(0f, -8f);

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
    public const float BadgeFontSize = 38f;
    public const float BadgeOutline = 3f;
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
    public static readonly Color32 Title = Color32.White;
    public static readonly Color32 TitleOutlineColor = new(22, 70, 140);
    public static readonly Color32 TitleShadow = new(20, 60, 120, 90);

    /// <summary>The inside of the panel art: what a card shows where nothing is drawn on it.</summary>
    public static readonly Color32 CardPaper = new(255, 249, 239);

    public static readonly Color32 BadgeText = Color32.White;
    public static readonly Color32 BadgeOutlineColor = new(168, 80, 0);
    public static readonly Color32 Ink = new(40, 48, 72);
    public static readonly Color32 InkSoft = new(92, 104, 130);

    /// <summary>One accent per language card.</summary>
    public static readonly Color32[] Accents =
    [
        new(255, 94, 98), new(255, 168, 40), new(80, 200, 120), new(60, 150, 255), new(170, 110, 240), new(240, 90, 170),
    ];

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
