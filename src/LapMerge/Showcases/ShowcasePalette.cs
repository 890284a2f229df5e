/*
 * Holds the fixed colours ShowcaseDrawing paints with, plus badge, ink and accent colours;
 * ShowcaseLayout repeats the backdrop, ink and accent values in its own fields, so a change here
 * does not reach code reading those.
 */
using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>Colours of the developer views, in the game's bright style.</summary>
public static class ShowcasePalette
{
    public static readonly Color32 Backdrop = new(64, 156, 235);
    public static readonly Color32 BackdropStripe = new(84, 172, 245);
    public static readonly Color32 Card = new(255, 255, 255);
    /// <summary>
    /// The fourth value is alpha, 90 of 255 or about 35%, so whatever lies under a card's or the
    /// title's shadow shows through.
    /// </summary>
    public static readonly Color32 CardShadow = new(20, 60, 120, 90);
    public static readonly Color32 CardEdge = new(210, 226, 245);
    public static readonly Color32 Badge = new(255, 176, 32);
    public static readonly Color32 BadgeEdge = new(214, 112, 0);
    public static readonly Color32 Title = new(255, 255, 255);
    public static readonly Color32 TitleOutline = new(22, 70, 140);
    public static readonly Color32 Ink = new(40, 48, 72);
    public static readonly Color32 InkSoft = new(92, 104, 130);

    /// <summary>One accent per language block.</summary>
    public static readonly Color32[] Accents =
    [
        new(255, 94, 98), new(255, 168, 40), new(80, 200, 120), new(60, 150, 255), new(170, 110, 240), new(240, 90, 170),
    ];
}
