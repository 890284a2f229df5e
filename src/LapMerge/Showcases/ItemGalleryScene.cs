/*
 * Builds the car gallery from scene objects, using the game's own interface kit. Definition wraps
 * Build in a scene callback that holds on to the art. Build makes the titled root, then one card
 * per level with its picture and numbered badge placed inside.
 */
using System.Globalization;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>The thirty item pictures in a grid, each on a card with its level on an orange badge.</summary>
public static class ItemGalleryScene
{
    public const string Name = "ShowcaseItems";
    public const string Title = "Garage · 30 cars";

    public static SceneDefinition Definition(GameArt art) => new(Name, scene => Build(scene, art));

    public static void Build(Scene scene, GameArt art)
    {
        var kit = new UiKit(art);
        var root = ShowcaseWidgets.Root(scene, "Gallery", Title);
        // Pictures beyond the grid's capacity are left out, and a shorter list leaves the last
        // cells empty.
        int count = Math.Min(art.Items.Count, L.GalleryColumns * L.GalleryRows);
        for (int level = 1; level <= count; level++)
        {
            var cell = L.GalleryCell(level);
            var card = ShowcaseWidgets.Card(root, $"Item{level}", cell, kit);
            // Levels count from 1 but the list from 0, so level 1 shows Items[0].
            UiKit.Picture(card, "Picture", ShowcaseWidgets.Within(L.GalleryPicture(level), cell), art.Items[level - 1], Color32.White);
            kit.Plate(card, "Badge", ShowcaseWidgets.Within(L.GalleryBadge(level), cell), ButtonColor.Orange, KitStyles.Badge,
                level.ToString(CultureInfo.InvariantCulture), L.BadgeTextInset, L.BadgeSliceScale);
        }
    }
}
