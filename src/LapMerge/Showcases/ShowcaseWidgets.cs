using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>The pieces both developer views share: the canvas root with the striped backdrop, the title and the cards.</summary>
public static class ShowcaseWidgets
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Rect WholeCanvas = new(0f, 0f, L.CanvasWidth, L.CanvasHeight);

    /// <summary>The view's root: backdrop, stripes and the title; everything else goes under it.</summary>
    public static SceneObject Root(Scene scene, string name, string title)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<CanvasRoot>();

        var backdrop = root.CreateChild("Backdrop");
        backdrop.GetRectTransform().Stretch();
        backdrop.AddComponent(new UiImage { Color = L.Backdrop, RaycastTarget = false });
        for (int i = 0; i < L.StripeCount; i++)
        {
            var centre = new Vector2((L.FirstStripe + i) * L.StripeSpacing, L.CanvasHeight / 2f);
            var stripe = root.CreateUiChildFromTopLeft($"Stripe{i + 1}", centre, L.StripeSize);
            stripe.GetRectTransform().Pivot = Centre;
            stripe.Transform.LocalRotation = L.StripeTilt;
            stripe.AddComponent(new UiImage { Color = L.BackdropStripe, RaycastTarget = false });
        }

        Place(root, "Title", L.TitleBox, WholeCanvas).AddComponent(new UiLabel
        {
            Text = title,
            FontSize = L.TitleFontSize,
            Color = L.Title,
            OutlineWidth = L.TitleOutline,
            OutlineColor = L.TitleOutlineColor,
            ShadowOffset = L.TitleShadowOffset,
            ShadowColor = L.TitleShadow,
        });
        return root;
    }

    /// <summary>A card of the game's panel art at <paramref name="box"/> (canvas pixels) under the root.</summary>
    public static SceneObject Card(SceneObject root, string name, Rect box, GameArt art)
    {
        var card = Place(root, name, box, WholeCanvas);
        card.AddComponent(new UiImage
        {
            Sprite = art.Panel,
            Type = UiImageType.Sliced,
            SliceBorders = Borders.All(ArtSizes.PanelSlice),
            SliceScale = L.CardSliceScale,
            RaycastTarget = false,
        });
        return card;
    }

    /// <summary>
    /// A child of <paramref name="parent"/> (whose rectangle on the canvas is <paramref name="parentBox"/>)
    /// anchored at its top left so that it covers <paramref name="box"/> on the canvas.
    /// </summary>
    public static SceneObject Place(SceneObject parent, string name, Rect box, Rect parentBox) =>
        parent.CreateUiChildFromTopLeft(name, new Vector2(box.X - parentBox.X, box.Y - parentBox.Y), box.Size);
}
