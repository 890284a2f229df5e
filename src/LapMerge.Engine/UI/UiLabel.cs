using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// Text aligned in the rectangle. With <see cref="ShrinkToFit"/> the font gets smaller (down to
/// <see cref="MinFontSize"/>) until the text fits, so long translations stay inside their boxes;
/// with <see cref="WordWrap"/> it breaks into lines at spaces first.
/// </summary>
public sealed class UiLabel : UiWidget
{
    internal override bool TakesFrameSteps => false;

    private string _text = "";

    // Layout of the last draw, reused until something it depends on changes.
    private string? _laidText;
    private float _laidFontSize;
    private Vector2 _laidBox;
    private ITextMeasurer? _laidMeasurer;
    private bool _laidShrink, _laidWrap;
    private float _laidMin;
    private string _renderedText = "";
    private float _renderedFontSize;

    public UiLabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in interface pixels; the largest size when shrinking.</summary>
    public float FontSize { get; set; } = 48f;

    public float MinFontSize { get; set; } = TextMetrics.MinFontSize;

    public bool ShrinkToFit { get; set; } = true;

    public bool WordWrap { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public float OutlineWidth { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;

    /// <summary>Shadow offset in interface pixels (y up); clear colour for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color32 ShadowColor { get; set; } = Color32.Clear;

    /// <summary>The font size of the last layout (after shrinking).</summary>
    public float RenderedFontSize
    {
        get
        {
            Layout(RectTransform.Rect.Size, World.TextMeasurer);
            return _renderedFontSize;
        }
    }

    /// <summary>The text as drawn, with the line breaks wrapping added.</summary>
    public string RenderedText
    {
        get
        {
            Layout(RectTransform.Rect.Size, World.TextMeasurer);
            return _renderedText;
        }
    }

    protected internal override void Draw(in UiDrawContext context)
    {
        if (_text.Length == 0)
            return;
        Layout(context.Rect.Size, context.Measurer);
        context.AddText(_renderedText, context.Rect, _renderedFontSize, Color, HorizontalAlignment, VerticalAlignment,
            OutlineWidth, OutlineColor, ShadowOffset, ShadowColor);
    }

    private void Layout(Vector2 box, ITextMeasurer measurer)
    {
        if (ReferenceEquals(_laidText, _text) && _laidFontSize == FontSize && _laidBox == box && _laidMeasurer == measurer
            && _laidShrink == ShrinkToFit && _laidWrap == WordWrap && _laidMin == MinFontSize)
            return;
        _laidText = _text;
        _laidFontSize = FontSize;
        _laidBox = box;
        _laidMeasurer = measurer;
        _laidShrink = ShrinkToFit;
        _laidWrap = WordWrap;
        _laidMin = MinFontSize;

        float size = FontSize;
        string text = WordWrap ? TextLayout.Wrap(_text, size, box.X, measurer) : _text;
        if (ShrinkToFit && !Fits(text, size, box, measurer))
            (text, size) = Shrink(box, measurer);
        _renderedText = text;
        _renderedFontSize = size;
    }

    private (string Text, float Size) Shrink(Vector2 box, ITextMeasurer measurer)
    {
        float min = MathF.Min(MinFontSize, FontSize);
        if (!WordWrap)
        {
            // Width grows with the size, so one proportional step lands close; then creep down to be sure.
            var measured = TextLayout.Measure(_text, FontSize, measurer);
            float ratio = MathF.Min(measured.X > 0 ? box.X / measured.X : 1f, measured.Y > 0 ? box.Y / measured.Y : 1f);
            float guess = MathF.Max(min, MathF.Floor(FontSize * ratio));
            while (guess > min && !Fits(_text, guess, box, measurer))
                guess = MathF.Max(min, guess - 1f);
            return (_text, guess);
        }
        // Wrapping changes with the size: search whole sizes between the smallest and the largest.
        float lo = min, hi = FontSize;
        string best = TextLayout.Wrap(_text, lo, box.X, measurer);
        while (hi - lo > 0.5f)
        {
            float mid = MathF.Floor((lo + hi) / 2f);
            if (mid <= lo)
                break;
            string wrapped = TextLayout.Wrap(_text, mid, box.X, measurer);
            if (Fits(wrapped, mid, box, measurer))
            {
                lo = mid;
                best = wrapped;
            }
            else
            {
                hi = mid;
            }
        }
        return (best, lo);
    }

    private static bool Fits(string text, float size, Vector2 box, ITextMeasurer measurer)
    {
        var measured = TextLayout.Measure(text, size, measurer);
        // A hair of slack so a size that fits exactly is not rejected for rounding.
        return measured.X <= box.X + 0.01f && measured.Y <= box.Y + 0.01f;
    }
}
