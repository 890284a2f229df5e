/*
 * Appends the backdrop, title and cards as commands to the caller's DrawList and keeps no state
 * between calls, so Backdrop, which fills the whole canvas, has to come before the others.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>The pieces both developer views share: the striped backdrop, cards with a soft shadow, the title.</summary>
public static class ShowcaseDrawing
{
    public static void Backdrop(DrawList list)
    {
        var full = new Rect(0, 0, ShowcaseLayout.CanvasWidth, ShowcaseLayout.CanvasHeight);
        list.Add(DrawCommand.RoundedRect(full, ShowcasePalette.Backdrop));
        // Broad diagonal stripes, like a racing flag in the sky.
        for (int i = -4; i < 10; i++)
        {
            // Centres run from x = -1040 to 2340, past both canvas edges, because a band 2600 long
            // turned by 30 degrees reaches about 650 sideways and 1126 up and down from its
            // middle.
            var stripe = DrawCommand.RoundedRect(Rect.FromCenter(new Vector2(i * 260f, 960f), new Vector2(110f, 2600f)), ShowcasePalette.BackdropStripe);
            stripe.Rotation = 30f;
            list.Add(stripe);
        }
    }

    public static void Title(DrawList list, string text)
    {
        var title = DrawCommand.TextBox(text, ShowcaseLayout.Title, 84f, ShowcasePalette.Title);
        title.OutlineWidth = 6f;
        title.OutlineColor = ShowcasePalette.TitleOutline;
        title.ShadowOffset = new Vector2(0, 8f);
        title.ShadowColor = ShowcasePalette.CardShadow;
        list.Add(title);
    }

    public static void Card(DrawList list, Rect box, float radius)
    {
        // Added first so the card covers it, leaving the 8 pixels below the box to show.
        list.Add(DrawCommand.RoundedRect(new Rect(box.X, box.Y + 8f, box.Width, box.Height), ShowcasePalette.CardShadow, radius));
        list.Add(DrawCommand.RoundedRect(box, ShowcasePalette.Card, radius, 4f, ShowcasePalette.CardEdge));
    }
}
