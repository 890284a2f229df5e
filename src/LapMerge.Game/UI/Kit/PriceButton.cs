using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A button that shows what something costs: the currency's icon and the amount on a coloured
/// face. While the player cannot pay it turns grey; it still takes taps, so the tap can say why
/// (the not-enough notice). Set <see cref="Interactable"/> off where a tap must do nothing at all.
/// Without an icon (a "Max" caption) the amount takes the whole face.
/// </summary>
public sealed class PriceButton : Component
{
    private bool _affordable = true;

    internal KitButton Parts { get; set; } = null!;

    /// <summary>Where the amount stands: right of the icon, or across the face when there is none.</summary>
    internal Borders BesideIcon { get; set; }
    internal Borders Alone { get; set; }

    /// <summary>The face's own colour and its look, while affordable.</summary>
    internal ButtonColor Color { get; set; }

    /// <summary>The face's picture and tint in its colour, and in grey.</summary>
    internal (ImageData? Sprite, Color32 Tint) PayableFace { get; set; }
    internal (ImageData? Sprite, Color32 Tint) UnpayableFace { get; set; }

    public UiButton Button => Parts.Button;

    public string Amount => Parts.Caption.Text;

    /// <summary>Taps, affordable or not (while interactable).</summary>
    public event Action? Clicked
    {
        add => Parts.Button.Clicked += value;
        remove => Parts.Button.Clicked -= value;
    }

    public bool Interactable
    {
        get => Parts.Button.Interactable;
        set => Parts.Button.Interactable = value;
    }

    /// <summary>The face in its colour when true, grey when the player cannot pay.</summary>
    public bool Affordable
    {
        get => _affordable;
        set
        {
            if (_affordable == value)
                return;
            _affordable = value;
            ShowFace();
        }
    }

    public void SetAmount(string amount) => Parts.Caption.Text = amount;

    /// <summary>The currency's picture; none (a "Max" or "Free" caption) leaves the amount across the whole face.</summary>
    public void SetIcon(ImageData? icon)
    {
        var image = Parts.Icon!;
        image.Sprite = icon;
        bool shown = icon is not null;
        image.SceneObject.SetActive(shown);
        Parts.Caption.SceneObject.GetRectTransform().Stretch(shown ? BesideIcon : Alone);
    }

    /// <summary>Both at once, as a price refresh does.</summary>
    public void SetPrice(string amount, bool affordable)
    {
        SetAmount(amount);
        Affordable = affordable;
    }

    internal void ShowFace()
    {
        var look = _affordable ? PayableFace : UnpayableFace;
        var face = Parts.Face;
        face.Sprite = look.Sprite;
        face.Color = look.Tint;
        KitStyles.ButtonCaption(_affordable ? Color : ButtonColor.Grey).ApplyTo(Parts.Caption);
    }
}
