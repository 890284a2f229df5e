using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using K = LapMerge.Game.UI.Kit.KitLayout;

namespace LapMerge.Game.UI.Kit;

public sealed partial class UiKit
{
    /// <summary>
    /// A round button of <paramref name="color"/> with a picture on it and a short caption on a
    /// plate across its foot: the feature buttons of the main screen. In a <paramref name="captions"/>
    /// group the caption takes the group's one size, on two lines where it needs them.
    /// </summary>
    public KitButton IconButton(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon, string caption = "",
        CaptionGroup? captions = null)
    {
        var (obj, button, face, iconImage) = Round(parent, name, box, color, icon);
        var plateBox = new Rect(-K.IconButtonCaptionOverhang, box.Height - K.IconButtonCaptionHeight,
            box.Width + 2f * K.IconButtonCaptionOverhang, K.IconButtonCaptionHeight);
        var plate = Place(obj, "CaptionPlate", plateBox);
        Pill(plate, K.IconButtonCaptionHeight, KitStyles.CounterFill, KitStyles.CounterRim, K.CounterRimWidth);
        var label = FillLabel(plate, "Caption", K.IconButtonCaptionInset, KitStyles.IconCaption, caption);
        captions?.Add(label, plate, plateBox, K.IconButtonCaptionInset);
        return new KitButton(obj, button, face, label, iconImage);
    }

    /// <summary>A round button of <paramref name="color"/> with a picture on it and no caption (a text beside it says what it does).</summary>
    public UiButton RoundButton(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon) =>
        Round(parent, name, box, color, icon).Button;

    private (SceneObject Object, UiButton Button, UiImage Face, UiImage Icon) Round(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon)
    {
        var obj = Place(parent, name, box, K.Centre);
        var face = obj.AddComponent(new UiImage
        {
            Sprite = RoundFace(color),
            Color = art is null ? KitStyles.PlainFace(color) : Color32.White,
            PreserveAspect = true,
            CornerRadius = art is null ? box.Width / 2f : 0f,
        });
        var button = obj.AddComponent<UiButton>();
        float iconSize = box.Width * K.IconButtonIconShare;
        var iconImage = Picture(obj, "Icon", new Rect((box.Width - iconSize) / 2f, box.Height * K.IconButtonIconTop, iconSize, iconSize), icon, KitStyles.StarPlain);
        return (obj, button, face, iconImage);
    }

    /// <summary>A soft glow behind a widget, breathing while it plays (<see cref="UiEffect"/>); made stopped.</summary>
    public UiEffect Glow(SceneObject parent, string name, Rect box, Color32 tint)
    {
        var obj = Place(parent, name, box, K.Centre);
        obj.AddComponent(new UiImage { Sprite = art?.Glow, Color = art is null ? tint.WithAlpha(0.5f) : tint, CornerRadius = art is null ? box.Width / 2f : 0f, RaycastTarget = false });
        var effect = obj.AddComponent<UiEffect>();
        obj.SetActive(false);
        return effect;
    }

    private ImageData? RoundFace(ButtonColor color) => art is null ? null : color switch
    {
        ButtonColor.Green => art.RoundGreen,
        ButtonColor.Blue => art.RoundBlue,
        ButtonColor.Orange => art.RoundOrange,
        _ => art.RoundGrey,
    };
}
