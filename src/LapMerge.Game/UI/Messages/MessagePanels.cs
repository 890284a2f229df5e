using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;

namespace LapMerge.Game.UI.Messages;

/// <summary>Lays out the overlay panels of <see cref="UIMessageManager"/> on the 1080×1920 canvas.</summary>
internal sealed class MessagePanels(GameArt? art)
{
    // Places and sizes in canvas pixels, interface space (y up).
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 MessageAnchor = new(0.5f, 1f - 390f / 1920f);
    private static readonly Vector2 MessageSize = new(900, 170);
    private static readonly Vector2 NoticeAnchor = new(0.5f, 1f - 180f / 1920f);
    private static readonly Vector2 NoticeSize = new(920, 210);
    private const float NoticeIconSize = 150;
    private static readonly Vector2 WindowSize = new(920, 860);
    private static readonly Vector2 ForceWindowSize = new(920, 680);
    // A little below the middle, so the toasts near the top never cover the window's ribbon.
    private static readonly Vector2 WindowOffset = new(0, -150);
    private static readonly Vector2 RibbonSize = new(720, 225);
    private const float RibbonRise = 60;
    private static readonly Vector2 RibbonCaptionSize = new(440, 100);
    // The ribbon's band sits in its upper part: its middle is 68 of 160 picture pixels from the top.
    private const float RibbonBandCentre = 1f - 68f / 160f;
    private static readonly Vector2 ButtonSize = new(370, 150);
    private const float ButtonRow = 120;
    private static readonly Vector2 CloseSize = new(120, 120);
    private const float StarSize = 130;
    private const float StarGap = 14;
    private const int StarCount = 5;

    private const float PanelSliceScale = 0.8f;
    private const float ButtonSliceScale = 1.25f;

    private static readonly Color32 Backdrop = new(8, 12, 32, 150);
    private static readonly Color32 ToastFill = new(26, 34, 74, 235);
    private static readonly Color32 ToastRim = new(255, 255, 255, 200);
    private static readonly Color32 BodyText = new(58, 54, 92);
    private static readonly Color32 CaptionOutline = new(40, 40, 60, 200);
    private static readonly Color32 TitleOutline = new(120, 20, 20);
    private static readonly Color32 PlainPanel = new(255, 249, 239);
    private static readonly Color32 PlainGreen = new(76, 209, 55);
    private static readonly Color32 PlainGrey = new(164, 171, 184);
    private static readonly Color32 TextShadow = new(0, 0, 0, 90);

    public void BuildInto(UIMessageManager view, SceneObject root)
    {
        // Later siblings draw on top: the toasts stay readable over an open rate or update window.
        BuildForce(view, root);
        BuildRate(view, root);
        BuildNotice(view, root);
        BuildMessage(view, root);
    }

    private void BuildMessage(UIMessageManager view, SceneObject root)
    {
        var hud = root.CreateUiChild("MessageHud", MessageAnchor, Vector2.Zero, MessageSize);
        hud.GetRectTransform().Pivot = Centre;
        hud.AddComponent(new UiImage
        {
            Color = ToastFill,
            CornerRadius = MessageSize.Y / 2,
            OutlineWidth = 5,
            OutlineColor = ToastRim,
            RaycastTarget = false,
        });
        var text = Stretched(hud, "Text", new Borders(60, 18, 60, 18));
        view._MessageText = text.AddComponent(Body(52, Color32.White));
        view._MessageText.ShadowOffset = new Vector2(0, -3);
        view._MessageText.ShadowColor = TextShadow;
        view._TransformMessageHud = hud;
        hud.SetActive(false);
    }

    private void BuildNotice(UIMessageManager view, SceneObject root)
    {
        var hud = root.CreateUiChild("NoticeHud", NoticeAnchor, Vector2.Zero, NoticeSize);
        hud.GetRectTransform().Pivot = Centre;
        hud.AddComponent(PanelImage(raycast: false));
        var icon = hud.CreateUiChild("Icon", new Vector2(0, 0.5f), new Vector2(40 + NoticeIconSize / 2, 0), new Vector2(NoticeIconSize));
        icon.GetRectTransform().Pivot = Centre;
        view._NoticeIcon = icon.AddComponent(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var text = Stretched(hud, "Text", new Borders(60 + NoticeIconSize, 24, 44, 24));
        view._NoticeText = text.AddComponent(Body(48, BodyText));
        view._NoticeText.HorizontalAlignment = HorizontalAlignment.Left;
        view._TransformNoticeHud = hud;
        hud.SetActive(false);
    }

    private void BuildForce(UIMessageManager view, SceneObject root)
    {
        var group = Modal(root, "ForceGroup");
        var window = Window(group, "Window", ForceWindowSize);
        view._ForceTitle = Ribbon(window);

        var text = Stretched(window, "Text", new Borders(70, 130, 70, 250));
        view._ForceText = text.AddComponent(Body(56, BodyText));

        var accept = Button(window, "AcceptButton", art?.ButtonGreen, PlainGreen, new Vector2(0, ButtonRow), 1.3f);
        view._AcceptForceButton = accept.Button;
        view._ForceAcceptCaption = accept.Caption;
        accept.Button.Clicked += view.AcceptMessage;

        var close = window.CreateUiChild("CloseButton", Vector2.One, new Vector2(-CloseSize.X * 0.15f, -CloseSize.Y * 0.15f), CloseSize);
        close.GetRectTransform().Pivot = Centre;
        close.AddComponent(new UiImage { Sprite = art?.Close, Color = art is null ? PlainGrey : Color32.White, CornerRadius = CloseSize.X / 2 });
        view._CloseForceButton = close.AddComponent<UiButton>();
        view._CloseForceButton.Clicked += view.CloseForceMessage;
        view.transform_close_update = close;

        view._TransformForceGroup = group;
        group.SetActive(false);
    }

    private void BuildRate(UIMessageManager view, SceneObject root)
    {
        var group = Modal(root, "RateHud");
        var window = Window(group, "Window", WindowSize);
        view._RateTitle = Ribbon(window);

        float rowWidth = StarCount * StarSize + (StarCount - 1) * StarGap;
        for (int i = 0; i < StarCount; i++)
        {
            float x = -rowWidth / 2 + StarSize / 2 + i * (StarSize + StarGap);
            // The middle star stands a little higher, like a crown.
            float y = -250 + (i == StarCount / 2 ? 18 : 0);
            var star = window.CreateUiChild($"Star{i + 1}", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(StarSize));
            star.GetRectTransform().Pivot = Centre;
            star.AddComponent(new UiImage { Sprite = art?.Star, PreserveAspect = true, Color = art is null ? new Color32(255, 200, 40) : Color32.White, RaycastTarget = false });
        }

        var text = Stretched(window, "Text", new Borders(70, 350, 70, 250));
        view._Description_Rate = text.AddComponent(Body(56, BodyText));

        var accept = Button(window, "RateNowButton", art?.ButtonGreen, PlainGreen, new Vector2(-ButtonSize.X / 2 - 20, ButtonRow), 1f);
        view._AcceptRateButton = accept.Button;
        view.label_rate_now = accept.Caption;
        accept.Button.Clicked += view.AcceptRate;

        var later = Button(window, "LaterButton", art?.ButtonGrey, PlainGrey, new Vector2(ButtonSize.X / 2 + 20, ButtonRow), 1f);
        view._CloseRateButton = later.Button;
        view._LaterCaption = later.Caption;
        later.Button.Clicked += view.CloseRate;

        view.transform_rate_hud = group;
        view._RateWindow = window;
        group.SetActive(false);
    }

    // ----- pieces -----

    /// <summary>A full-canvas group with a dimmed backdrop that keeps presses from what lies below.</summary>
    private static SceneObject Modal(SceneObject root, string name)
    {
        var group = root.CreateChild(name);
        var rect = group.GetRectTransform();
        rect.Stretch();
        rect.BlocksBelow = true;
        var dim = group.CreateChild("Backdrop");
        dim.GetRectTransform().Stretch();
        dim.AddComponent(new UiImage { Color = Backdrop });
        return group;
    }

    private SceneObject Window(SceneObject group, string name, Vector2 size)
    {
        var window = group.CreateUiChild(name, Centre, WindowOffset, size);
        window.GetRectTransform().Pivot = Centre;
        window.AddComponent(PanelImage(raycast: true));
        return window;
    }

    private UiImage PanelImage(bool raycast) => art is null
        ? new UiImage { Color = PlainPanel, CornerRadius = 44, OutlineWidth = 10, OutlineColor = new Color32(75, 99, 201), RaycastTarget = raycast }
        : new UiImage
        {
            Sprite = art.Panel,
            Type = UiImageType.Sliced,
            SliceBorders = Borders.All(ArtSizes.PanelSlice),
            SliceScale = PanelSliceScale,
            RaycastTarget = raycast,
        };

    /// <summary>The red ribbon across the window's top edge; returns its caption.</summary>
    private UiLabel Ribbon(SceneObject window)
    {
        var ribbon = window.CreateUiChild("Ribbon", new Vector2(0.5f, 1f), new Vector2(0, RibbonRise), RibbonSize);
        ribbon.GetRectTransform().Pivot = Centre;
        ribbon.AddComponent(new UiImage { Sprite = art?.Ribbon, Color = art is null ? new Color32(240, 70, 60) : Color32.White, RaycastTarget = false });
        var caption = ribbon.CreateUiChild("Caption", new Vector2(0.5f, RibbonBandCentre), Vector2.Zero, RibbonCaptionSize);
        caption.GetRectTransform().Pivot = Centre;
        return caption.AddComponent(new UiLabel
        {
            FontSize = 64,
            Color = Color32.White,
            OutlineWidth = 4,
            OutlineColor = TitleOutline,
            ShadowOffset = new Vector2(0, -4),
            ShadowColor = TextShadow,
        });
    }

    private (UiButton Button, UiLabel Caption) Button(SceneObject window, string name, ImageData? sprite, Color32 plain, Vector2 offset, float widthScale)
    {
        var size = ButtonSize with { X = ButtonSize.X * widthScale };
        var obj = window.CreateUiChild(name, new Vector2(0.5f, 0f), offset, size);
        obj.GetRectTransform().Pivot = Centre;
        obj.AddComponent(sprite is null
            ? new UiImage { Color = plain, CornerRadius = 50 }
            : new UiImage { Sprite = sprite, Type = UiImageType.Sliced, SliceBorders = Borders.All(ArtSizes.ButtonSlice), SliceScale = ButtonSliceScale });
        var button = obj.AddComponent<UiButton>();
        var caption = Stretched(obj, "Caption", new Borders(30, 14, 30, 26));
        var label = caption.AddComponent(new UiLabel
        {
            FontSize = 60,
            Color = Color32.White,
            OutlineWidth = 4,
            OutlineColor = CaptionOutline,
        });
        return (button, label);
    }

    private static SceneObject Stretched(SceneObject parent, string name, Borders inset)
    {
        var obj = parent.CreateChild(name);
        obj.GetRectTransform().Stretch(inset);
        return obj;
    }

    private static UiLabel Body(float size, Color32 color) => new()
    {
        FontSize = size,
        Color = color,
        WordWrap = true,
    };
}
