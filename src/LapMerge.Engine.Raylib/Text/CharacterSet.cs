using System.Text;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>The characters the fonts load: printable ASCII, a few signs numbers use, and every character of the texts.</summary>
public static class CharacterSet
{
    /// <summary>Signs amounts, timers and buttons use even where no language file has them yet.</summary>
    public const string Extras = "×÷±°%$€£¥₫•·…–—«»“”‘’№";

    public static SortedSet<int> Collect(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++)
            set.Add(c);
        foreach (var rune in Extras.EnumerateRunes())
            set.Add(rune.Value);
        foreach (string text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) && rune.Value != ' ')
                    continue;
                set.Add(rune.Value);
            }
        }
        return set;
    }
}
