using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// The kit's own sizes, in canvas pixels. Boxes are measured from the top-left of the parent, y
/// down, the way layouts are drawn up; <see cref="UiKit.Place"/> is the one place that turns them
/// into anchored rectangles.
/// </summary>
public static class KitLayout
{
    public const float CanvasWidth = Canvas.ReferenceWidth;
    public const float CanvasHeight = Canvas.ReferenceHeight;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The panel art's frame drawn at this scale on windows; cards take a slimmer one.</summary>
    public const float PanelSliceScale = 0.8f;
    public const float CardSliceScale = 0.5f;
    public const float PlainPanelCorner = 44f;
    public const float PlainPanelRim = 10f;

    public const float ButtonSliceScale = 1.25f;
    public const float PlainButtonCorner = 50f;

    /// <summary>A button's caption sits on its face, above the darker lip along the bottom.</summary>
    public static readonly Borders ButtonCaptionInset = new(30f, 14f, 30f, 26f);

    /// <summary>Room between a button's icon and its caption.</summary>
    public const float ButtonIconGap = 6f;

    /// <summary>The ribbon across a window's top edge, centred, rising this far above it.</summary>
    public static readonly Vector2 RibbonSize = new(720f, 225f);
    public const float RibbonRise = 60f;

    /// <summary>The ribbon's band is the upper part of its picture: its middle is 68 of 160 picture pixels down.</summary>
    public const float RibbonBandFromTop = 68f / ArtSizes.RibbonHeight;
    public static readonly Vector2 RibbonCaptionSize = new(440f, 100f);

    /// <summary>The round close button sits on the window's top-right corner: its centre this share of its size inside.</summary>
    public const float CloseSize = 120f;
    public const float CloseCentreInset = 0.15f;

    /// <summary>The scale-in starts here and overshoots a little before it settles.</summary>
    public const float ScaleInFrom = 0f;

    /// <summary>A counter's icon stands a little taller than its pill and overlaps its left end.</summary>
    public const float CounterIconScale = 1.25f;
    public const float CounterIconOverlap = 0.3f;
    public const float CounterTextGap = 14f;
    public const float CounterRimWidth = 4f;

    public const float ToastRimWidth = 5f;

    /// <summary>A bar's fill stands this far inside its track's rim; its text takes this share of the bar's height.</summary>
    public const float BarGap = 4f;
    public const float BarTextScale = 0.62f;
    public const float BarShineInset = 4f;
    public const float BarShineShare = 0.4f;

    /// <summary>The notice dot sits on a widget's top-right corner: its centre this share of its size inside.</summary>
    public const float NoticeDotSize = 64f;
    public const float NoticeDotCentreInset = 0.2f;

    /// <summary>A feature button's picture takes this share of its width, this share of its height down.</summary>
    public const float IconButtonIconShare = 0.7f;
    public const float IconButtonIconTop = 0.06f;

    /// <summary>The caption plate across a feature button's foot, a little wider than the button.</summary>
    public const float IconButtonCaptionHeight = 44f;
    public const float IconButtonCaptionOverhang = 18f;
    public static readonly Borders IconButtonCaptionInset = new(12f, 2f, 12f, 4f);

    /// <summary>A switch's knob stands this far inside its track; it slides across in this time.</summary>
    public const float SwitchKnobInset = 7f;
    public const float SwitchRimWidth = 4f;
    public const float SwitchSlideSeconds = 0.1f;
    public const float SwitchShineShare = 0.38f;

    /// <summary>The soft shadow under a switch's knob, dropped this share of its size.</summary>
    public const float SwitchKnobShadowDrop = 0.06f;

    /// <summary>Room between the rows of a list, and above and below them.</summary>
    public const float ListSpacing = 16f;
    public const float ListPadding = 10f;

    /// <summary>An unselected tab stands lower and a little narrower than the selected one.</summary>
    public const float TabGap = 12f;
    public const float TabDrop = 16f;
    public const float TabShrink = 0.92f;
    public const float TabSliceScale = 1f;
    public static readonly Borders TabCaptionInset = new(22f, 10f, 22f, 22f);


    /// <summary>A box of <paramref name="size"/> centred on the canvas and moved down by <paramref name="below"/>.</summary>
    public static Rect CentredOnCanvas(Vector2 size, float below = 0f) =>
        new((CanvasWidth - size.X) / 2f, (CanvasHeight - size.Y) / 2f + below, size.X, size.Y);

    /// <summary>A box of <paramref name="size"/> centred across a parent of <paramref name="parentWidth"/>, <paramref name="top"/> down.</summary>
    public static Rect CentredAcross(float parentWidth, float top, Vector2 size) =>
        new((parentWidth - size.X) / 2f, top, size.X, size.Y);
}
