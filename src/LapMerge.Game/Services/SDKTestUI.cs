using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.Services;

/// <summary>
/// A bare check screen for the tracking bridge: one button that asks the tracker for its install
/// referrer and writes it into <see cref="mText"/>. It sits on its own canvas; no game scene holds it.
/// </summary>
public sealed class SDKTestUI : Component
{
    public const string ButtonCaption = "zelvoTraceBridge Init";
    public static readonly Vector2 ButtonTopLeft = new(100f, 100f);
    public static readonly Vector2 ButtonSize = new(400f, 200f);
    private const float CaptionSize = 40f;
    private static readonly Color32 ButtonFace = new(230, 230, 230);

    /// <summary>Where the answers go; none: they go nowhere.</summary>
    public UiLabel? mText { get; set; }

    /// <summary>The button, once made.</summary>
    public UiButton? InitButton { get; private set; }

    public void SetText(string _media)
    {
        if (mText is not null)
            mText.Text = _media ?? "";
    }

    protected override void Awake()
    {
        var canvas = SceneObject.CreateChild("SdkTestCanvas");
        canvas.AddComponent(new CanvasRoot());
        var button = canvas.CreateUiChildFromTopLeft("InitButton", ButtonTopLeft, ButtonSize);
        button.AddComponent(new UiImage { Color = ButtonFace });
        InitButton = button.AddComponent<UiButton>();
        InitButton.Clicked += () => SetText(CzelvoTrace.GetChannel() ?? "");
        var caption = button.CreateChild("Caption");
        caption.GetRectTransform().Stretch();
        caption.AddComponent(new UiLabel { Text = ButtonCaption, FontSize = CaptionSize, Color = Color32.Black });
    }
}
