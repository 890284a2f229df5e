using System.Globalization;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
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
        var root = ShowcaseWidgets.Root(scene, "Gallery", Title);
        int count = Math.Min(art.Items.Count, L.GalleryColumns * L.GalleryRows);
        for (int level = 1; level <= count; level++)
        {
            var cell = L.GalleryCell(level);
            var card = ShowcaseWidgets.Card(root, $"Item{level}", cell, art);

            ShowcaseWidgets.Place(card, "Picture", L.GalleryPicture(level), cell)
                .AddComponent(new UiImage { Sprite = art.Items[level - 1], PreserveAspect = true, RaycastTarget = false });

            var badge = ShowcaseWidgets.Place(card, "Badge", L.GalleryBadge(level), cell);
            badge.AddComponent(new UiImage
            {
                Sprite = art.ButtonOrange,
                Type = UiImageType.Sliced,
                SliceBorders = Borders.All(ArtSizes.ButtonSlice),
                SliceScale = L.BadgeSliceScale,
                RaycastTarget = false,
            });
            var number = badge.CreateChild("Level");
            number.GetRectTransform().Stretch(L.BadgeTextInset);
            number.AddComponent(new UiLabel
            {
                Text = level.ToString(CultureInfo.InvariantCulture),
                FontSize = L.BadgeFontSize,
                Color = L.BadgeText,
                OutlineWidth = L.BadgeOutline,
                OutlineColor = L.BadgeOutlineColor,
            });
        }
    }
}
