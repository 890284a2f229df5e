using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>The pieces both developer views share: the canvas root with the striped backdrop, the title and the cards.</summary>
public static class ShowcaseWidgets
{
    /// <summary>The view's root: backdrop, stripes and the title; everything else goes under it.</summary>
    public static SceneObject Root(Scene scene, string name, string title)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<CanvasRoot>();

        UiKit.Fill(root, "Backdrop").AddComponent(new UiImage { Color = L.Backdrop, RaycastTarget = false });
        for (int i = 0; i < L.StripeCount; i++)
        {
            var stripe = UiKit.Place(root, $"Stripe{i + 1}", L.Stripe(i), KitLayout.Centre);
            stripe.Transform.LocalRotation = L.StripeTilt;
            stripe.AddComponent(new UiImage { Color = L.BackdropStripe, RaycastTarget = false });
        }

        UiKit.Label(root, "Title", L.TitleBox, L.TitleStyle, title);
        return root;
    }

    /// <summary>A card of the game's panel art at <paramref name="box"/> (canvas pixels) under the root.</summary>
    public static SceneObject Card(SceneObject root, string name, Rect box, UiKit kit) => kit.Card(root, name, box, L.CardSliceScale);

    /// <summary>
    /// A child of <paramref name="parent"/> (whose rectangle on the canvas is <paramref name="parentBox"/>)
    /// that covers <paramref name="box"/> on the canvas.
    /// </summary>
    public static SceneObject Place(SceneObject parent, string name, Rect box, Rect parentBox) =>
        UiKit.Place(parent, name, Within(box, parentBox));

    /// <summary><paramref name="box"/> on the canvas, measured from the top-left of <paramref name="parentBox"/>.</summary>
    public static Rect Within(Rect box, Rect parentBox) => box with { X = box.X - parentBox.X, Y = box.Y - parentBox.Y };
}
