using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// Captions that read as one set (the main screen's feature buttons) drawn at one size: the largest
/// size, up to their style's, at which every caption fits its plate on one line or wrapped onto
/// two at its spaces (Chinese, which has none, between characters). A plate holding two lines grows
/// upward to take them. Laid out again whenever a caption's text or the text measurer changes, so a
/// language switch or the real fonts arriving refit the set at once.
/// </summary>
public sealed class CaptionGroup : Component
{
    private readonly List<Entry> _entries = [];
    private ITextMeasurer? _fittedWith;

    /// <summary>The size the captions are drawn at since the last fit.</summary>
    public float Size { get; private set; }

    /// <summary>The size the captions start from (their style's).</summary>
    public float MaxSize { get; init; } = KitStyles.IconCaption.Size;

    public float MinSize { get; init; } = TextMetrics.MinFontSize;

    /// <summary>How many lines <paramref name="caption"/> takes since the last fit.</summary>
    public int LinesOf(UiLabel caption) => _entries.Find(e => e.Caption == caption)?.Lines ?? 0;

    /// <summary>
    /// Adds a caption filling <paramref name="plate"/> less <paramref name="inset"/>; the plate's
    /// <paramref name="oneLine"/> box (in its parent, y down) is its one-line size, and its foot stays there.
    /// </summary>
    public void Add(UiLabel caption, SceneObject plate, Rect oneLine, Borders inset)
    {
        ArgumentNullException.ThrowIfNull(caption);
        ArgumentNullException.ThrowIfNull(plate);
        caption.WordWrap = true;
        _entries.Add(new Entry(caption, plate, oneLine, inset));
        _fittedWith = null;
    }

    protected override void LateUpdate()
    {
        if (_fittedWith != World.TextMeasurer || _entries.Exists(e => !ReferenceEquals(e.FittedText, e.Caption.Text)))
            Fit();
    }

    /// <summary>Lays the set out now, with the world's measurer.</summary>
    public void Fit()
    {
        var measurer = World.TextMeasurer;
        _fittedWith = measurer;
        float size = MaxSize;
        foreach (var e in _entries)
            size = MathF.Min(size, Largest(e, measurer));
        Size = size;
        foreach (var e in _entries)
        {
            e.FittedText = e.Caption.Text;
            e.Lines = Math.Max(1, TextLayout.Wrap(e.Caption.Text, size, e.Width, measurer).Split('\n').Length);
            e.Caption.FontSize = size;
            var box = e.OneLine;
            float height = e.Lines == 1 ? box.Height : MathF.Max(box.Height, TextLayout.BlockHeight(e.Lines, size) + e.Inset.Vertical);
            // The plate's foot stays put: it grows upward over the picture.
            UiKit.Move(e.Plate, new Rect(box.X, box.Bottom - height, box.Width, height));
        }
    }

    // The largest whole size at which the caption fits in two lines, words kept whole where it has spaces.
    private float Largest(Entry e, ITextMeasurer measurer)
    {
        string text = e.Caption.Text;
        if (text.Length == 0)
            return MaxSize;
        for (float size = MaxSize; size > MinSize; size--)
        {
            string wrapped = TextLayout.Wrap(text, size, e.Width, measurer);
            int lines = wrapped.Split('\n').Length;
            bool wholeWords = wrapped.Replace('\n', ' ') == text || BreaksAnywhere(text) && Balanced(wrapped);
            if (lines <= MaxLines && wholeWords && TextLayout.Measure(wrapped, size, measurer).X <= e.Width + Slack
                && TextLayout.BlockHeight(lines, size) <= MaxLines * e.LineRoom)
                return size;
        }
        return MinSize;
    }

    // Chinese and Japanese lines break between any two characters; other scripts only at spaces.
    private static bool BreaksAnywhere(string text)
    {
        foreach (char c in text)
            if (c is >= CjkFirst and <= CjkLast or >= CompatibilityFirst and <= CompatibilityLast)
                return true;
        return false;
    }

    // A line cut between characters is cut near its middle: two lines of about the same length.
    private static bool Balanced(string wrapped)
    {
        var lines = wrapped.Split('\n');
        return lines.Length < MaxLines || Math.Abs(lines[0].Length - lines[1].Length) <= 1;
    }

    private const char CjkFirst = '\u2E80';
    private const char CjkLast = '\u9FFF';
    private const char CompatibilityFirst = '\uF900';
    private const char CompatibilityLast = '\uFFEF';

    private const int MaxLines = 2;
    private const float Slack = 0.01f;

    private sealed class Entry(UiLabel caption, SceneObject plate, Rect oneLine, Borders inset)
    {
        public UiLabel Caption { get; } = caption;
        public SceneObject Plate { get; } = plate;
        public Rect OneLine { get; } = oneLine;
        public Borders Inset { get; } = inset;
        public float Width => OneLine.Width - Inset.Horizontal;

        /// <summary>Height one line may take: the one-line plate less its inset.</summary>
        public float LineRoom => OneLine.Height - Inset.Vertical;

        public string? FittedText { get; set; }
        public int Lines { get; set; }
    }
}
