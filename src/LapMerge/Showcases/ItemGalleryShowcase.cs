/*
 * Draws the car gallery straight into the frame's draw list, without scene objects. Each Draw call
 * adds the backdrop and title, then a card, picture, badge and level number per cell, and keeps no
 * state between frames.
 */
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>The thirty item pictures in a grid, each on a card with its level.</summary>
public sealed class ItemGalleryShowcase(IReadOnlyList<ImageData> items) : IShowcase
{
    public void Draw(DrawList list)
    {
        ShowcaseDrawing.Backdrop(list);
        ShowcaseDrawing.Title(list, "Garage · 30 cars");
        int count = Math.Min(items.Count, ShowcaseLayout.GalleryColumns * ShowcaseLayout.GalleryRows);
        for (int level = 1; level <= count; level++)
        {
            var cell = ShowcaseLayout.GalleryCell(level);
            ShowcaseDrawing.Card(list, cell, 28f);
            var picture = ShowcaseLayout.GalleryPicture(level);
            var image = items[level - 1];
            // The cast matters: whole-number division would turn 100 by 200 into 0 instead of 0.5.
            float aspect = image.Width / (float)image.Height;
            // The longer side fills the box and the other shrinks: a 200 by 100 image gets full
            // width and half height. Proportions hold only if the box is square.
            var size = aspect >= 1 ? new Vector2(picture.Width, picture.Height / aspect) : new Vector2(picture.Width * aspect, picture.Height);
            list.Add(DrawCommand.Sprite(image, picture.Center, size, Color32.White));

            var badge = ShowcaseLayout.GalleryBadge(level);
            list.Add(DrawCommand.RoundedRect(badge, ShowcasePalette.Badge, 26f, 4f, ShowcasePalette.BadgeEdge));
            var label = DrawCommand.TextBox(level.ToString(CultureInfo.InvariantCulture), badge, 36f, Color32.White);
            label.OutlineWidth = 3f;
            label.OutlineColor = ShowcasePalette.BadgeEdge;
            list.Add(label);
        }
    }
}
