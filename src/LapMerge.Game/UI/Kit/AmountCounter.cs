using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>An icon and an amount on a dark pill: the balances of the main screen, prices, rewards.</summary>
public sealed class AmountCounter : Component
{
    public UiImage? _Icon { get; set; }
    public UiLabel? _Amount { get; set; }

    public string Amount => _Amount?.Text ?? string.Empty;

    public void SetAmount(string text)
    {
        if (_Amount is not null)
            _Amount.Text = text;
    }

    public void SetIcon(ImageData? icon)
    {
        if (_Icon is not null)
            _Icon.Sprite = icon;
    }
}
