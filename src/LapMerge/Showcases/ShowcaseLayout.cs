using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>Where the developer views put things on the 1080×1920 canvas; the desktop tests read the same numbers.</summary>
public static class ShowcaseLayout
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;
    public const float Margin = 40f;
    public const float TitleHeight = 170f;

    public const int GalleryColumns = 5;
    public const int GalleryRows = 6;
    public const float GalleryGap = 16f;

    public const float BadgeWidth = 96f;
    public const float BadgeHeight = 52f;
    public const float BadgeInset = 14f;

    public const int TextBlocks = 6;
    public const float TextBlockGap = 18f;

    /// <summary>The card of item <paramref name="level"/> (1..30), row by row from the top left.</summary>
    public static Rect GalleryCell(int level)
    {
        int index = level - 1;
        int col = index % GalleryColumns, row = index / GalleryColumns;
        float areaTop = TitleHeight + Margin / 2f;
        float cellW = (CanvasWidth - 2 * Margin - (GalleryColumns - 1) * GalleryGap) / GalleryColumns;
        float cellH = (CanvasHeight - areaTop - Margin - (GalleryRows - 1) * GalleryGap) / GalleryRows;
        return new Rect(Margin + col * (cellW + GalleryGap), areaTop + row * (cellH + GalleryGap), cellW, cellH);
    }

    /// <summary>The picture inside a gallery card (square, above the level badge).</summary>
    public static Rect GalleryPicture(int level)
    {
        var cell = GalleryCell(level);
        // Centred in the room above the level badge.
        float room = cell.Height - BadgeHeight - 2f * BadgeInset;
        float side = MathF.Min(cell.Width - 8f, room);
        return Rect.FromCenter(new Vector2(cell.Center.X, cell.Y + room / 2f + 4f), new Vector2(side, side));
    }

    public static Rect GalleryBadge(int level)
    {
        var cell = GalleryCell(level);
        return Rect.FromCenter(new Vector2(cell.Center.X, cell.Bottom - BadgeInset - BadgeHeight / 2f), new Vector2(BadgeWidth, BadgeHeight));
    }

    /// <summary>The card of language block <paramref name="index"/> (0..5) in the text view.</summary>
    public static Rect TextBlock(int index)
    {
        float areaTop = TitleHeight + Margin / 2f;
        float h = (CanvasHeight - areaTop - Margin - (TextBlocks - 1) * TextBlockGap) / TextBlocks;
        return new Rect(Margin, areaTop + index * (h + TextBlockGap), CanvasWidth - 2 * Margin, h);
    }

    public static Rect Title => new(Margin, 30f, CanvasWidth - 2 * Margin, TitleHeight - 40f);
}
