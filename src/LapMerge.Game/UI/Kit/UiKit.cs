using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using K = LapMerge.Game.UI.Kit.KitLayout;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// Builds the game's widgets from its art: panels, ribbons, coloured buttons, counters, toasts and
/// windows on a veil. Every box is measured from the parent's top-left, y down. Without art (tests)
/// the same widgets are plain coloured shapes of the same size.
/// </summary>
public sealed partial class UiKit(GameArt? art)
{
    public GameArt? Art => art;

    // ----- placing -----

    /// <summary>
    /// A child of <paramref name="parent"/> covering <paramref name="box"/> (from the parent's
    /// top-left, y down). The pivot (0..1, y up) is the point it scales and turns about; the box stays
    /// where it is whatever the pivot.
    /// </summary>
    public static SceneObject Place(SceneObject parent, string name, Rect box, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = parent.CreateChild(name);
        Move(child, box, pivot);
        return child;
    }

    /// <summary>Puts a placed widget at <paramref name="box"/> of its parent instead (from the top-left, y down).</summary>
    public static void Move(SceneObject obj, Rect box, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var p = pivot ?? K.TopLeft;
        var fromTopLeft = new Vector2(box.X + p.X * box.Width, -(box.Y + (1f - p.Y) * box.Height));
        obj.GetRectTransform().Anchor(K.TopLeft, fromTopLeft, box.Size, p);
    }

    /// <summary>A child stretched over the whole parent, less <paramref name="inset"/>.</summary>
    public static SceneObject Fill(SceneObject parent, string name, Borders inset = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = parent.CreateChild(name);
        child.GetRectTransform().Stretch(inset);
        return child;
    }

    public static UiLabel Label(SceneObject parent, string name, Rect box, LabelStyle style, string text = "") =>
        Place(parent, name, box).AddComponent(style.Create(text));

    public static UiLabel FillLabel(SceneObject parent, string name, Borders inset, LabelStyle style, string text = "") =>
        Fill(parent, name, inset).AddComponent(style.Create(text));

    /// <summary>A picture kept to its proportions; <paramref name="plain"/> fills the box where there is no picture.</summary>
    public static UiImage Picture(SceneObject parent, string name, Rect box, ImageData? sprite, Color32 plain, Vector2? pivot = null) =>
        Place(parent, name, box, pivot).AddComponent(new UiImage
        {
            Sprite = sprite,
            PreserveAspect = true,
            Color = sprite is null ? plain : Color32.White,
            CornerRadius = sprite is null ? MathF.Min(box.Width, box.Height) / 2f : 0f,
            RaycastTarget = false,
        });

    /// <summary>Puts <paramref name="picture"/> in <paramref name="image"/> as drawn; none shows <paramref name="plain"/> (clear unless given).</summary>
    public static void ShowPicture(UiImage image, ImageData? picture, Color32? plain = null)
    {
        image.Sprite = picture;
        image.Color = picture is null ? plain ?? Color32.Clear : Color32.White;
    }

    // ----- surfaces -----

    /// <summary>The cream panel with its blue frame, on <paramref name="target"/>.</summary>
    public UiImage Panel(SceneObject target, float sliceScale = K.PanelSliceScale, bool blocksPresses = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.AddComponent(art is null
            ? new UiImage { Color = KitStyles.Paper, CornerRadius = K.PlainPanelCorner * sliceScale, OutlineWidth = K.PlainPanelRim * sliceScale, OutlineColor = KitStyles.PaperRim, RaycastTarget = blocksPresses }
            : new UiImage
            {
                Sprite = art.Panel,
                Type = UiImageType.Sliced,
                SliceBorders = Borders.All(ArtSizes.PanelSlice),
                SliceScale = sliceScale,
                RaycastTarget = blocksPresses,
            });
    }

    /// <summary>A panel placed at <paramref name="box"/>, as a card of content.</summary>
    public SceneObject Card(SceneObject parent, string name, Rect box, float sliceScale = K.CardSliceScale)
    {
        var card = Place(parent, name, box);
        Panel(card, sliceScale, blocksPresses: false);
        return card;
    }

    /// <summary>A dark rounded pill with a light rim: short messages and counters.</summary>
    public static UiImage Pill(SceneObject target, float height, Color32 fill, Color32 rim, float rimWidth) =>
        target.AddComponent(new UiImage { Color = fill, CornerRadius = height / 2f, OutlineWidth = rimWidth, OutlineColor = rim, RaycastTarget = false });

    /// <summary>The veiled, full-canvas layer a modal window sits on: presses never reach what lies below.</summary>
    public static SceneObject Modal(SceneObject parent, string name)
    {
        var group = Fill(parent, name);
        group.GetRectTransform().BlocksBelow = true;
        Fill(group, "Veil").AddComponent(new UiImage { Color = KitStyles.Veil });
        return group;
    }

    /// <summary>The red ribbon across the top edge of a panel <paramref name="panelWidth"/> wide; returns its caption.</summary>
    public UiLabel Ribbon(SceneObject panel, float panelWidth, LabelStyle? style = null)
    {
        var box = K.CentredAcross(panelWidth, -K.RibbonRise - K.RibbonSize.Y / 2f, K.RibbonSize);
        var ribbon = Place(panel, "Ribbon", box, K.Centre);
        ribbon.AddComponent(new UiImage { Sprite = art?.Ribbon, Color = art is null ? KitStyles.RibbonPlain : Color32.White, RaycastTarget = false });
        var caption = K.CentredAcross(K.RibbonSize.X, K.RibbonBandFromTop * K.RibbonSize.Y - K.RibbonCaptionSize.Y / 2f, K.RibbonCaptionSize);
        return Label(ribbon, "Caption", caption, style ?? KitStyles.RibbonTitle);
    }

    // ----- buttons -----

    /// <summary>A button of one of the art's colours with a caption on its face; it shrinks a little about its centre while pressed.</summary>
    public KitButton Button(SceneObject parent, string name, Rect box, ButtonColor color, string caption = "") =>
        Button(parent, name, box, color, null, caption);

    /// <summary>
    /// A button whose caption follows an icon (a price in coins or diamonds, a video offer). The icon
    /// stands at the left of the face; the caption is centred in the room right of it.
    /// </summary>
    public KitButton Button(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon, string caption = "") =>
        Button(parent, name, box, color, icon, caption, withIcon: icon is not null);

    /// <summary>A button with room for an icon even while it has no picture yet (<paramref name="withIcon"/>): one set later, a flag or a currency.</summary>
    public KitButton Button(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon, string caption, bool withIcon)
    {
        var obj = Place(parent, name, box, K.Centre);
        var face = obj.AddComponent(Face(color));
        var button = obj.AddComponent<UiButton>();
        var inset = K.ButtonCaptionInset;
        UiImage? iconImage = null;
        if (withIcon)
        {
            float side = box.Height - inset.Vertical;
            iconImage = Picture(obj, "Icon", new Rect(inset.Left, inset.Top, side, side), icon, Color32.White, K.Centre);
            inset = inset with { Left = inset.Left + side + K.ButtonIconGap };
        }
        var label = FillLabel(obj, "Caption", inset, KitStyles.ButtonCaption(color), caption);
        return new KitButton(obj, button, face, label, iconImage);
    }

    /// <summary>A button face that does not press: a badge or plate with a text on it.</summary>
    public UiLabel Plate(SceneObject parent, string name, Rect box, ButtonColor color, LabelStyle style, string text = "", Borders? inset = null, float sliceScale = K.ButtonSliceScale)
    {
        var obj = Place(parent, name, box, K.Centre);
        var face = Face(color, sliceScale);
        face.RaycastTarget = false;
        obj.AddComponent(face);
        return FillLabel(obj, "Text", inset ?? K.ButtonCaptionInset, style, text);
    }

    /// <summary>The round close button on the top-right corner of a panel <paramref name="panelWidth"/> wide.</summary>
    public UiButton CloseButton(SceneObject panel, float panelWidth)
    {
        float inset = K.CloseSize * K.CloseCentreInset;
        var box = Rect.FromCenter(new Vector2(panelWidth - inset, inset), new Vector2(K.CloseSize));
        var close = Place(panel, "CloseButton", box, K.Centre);
        close.AddComponent(new UiImage { Sprite = art?.Close, Color = art is null ? KitStyles.PlainFace(ButtonColor.Grey) : Color32.White, CornerRadius = K.CloseSize / 2f });
        return close.AddComponent<UiButton>();
    }

    /// <summary>The world point under a widget's centre: fly-ins, effects and the tutorial hand move in the world.</summary>
    public static Vector3 WorldCentre(RectTransform widget) =>
        widget.World.Canvas.CanvasToWorld(widget.CanvasRect.Center);

    // ----- counters -----

    /// <summary>An icon and an amount on a dark pill covering <paramref name="box"/>; the icon overlaps the pill's left end.</summary>
    public AmountCounter Counter(SceneObject parent, string name, Rect box, ImageData? icon, Color32 plainIcon, LabelStyle? style = null)
    {
        var obj = CounterPill(parent, name, box);
        var counter = obj.AddComponent<AmountCounter>();
        counter._Amount = Label(obj, "Amount", CounterTextBox(box), style ?? KitStyles.Counter);
        counter._Icon = CounterIcon(obj, box, icon, plainIcon);
        return counter;
    }

    /// <summary>
    /// A countdown on a counter's pill, its <paramref name="icon"/> overlapping the left end: the time
    /// left until a free box, a boost's end, the next spin.
    /// </summary>
    public static CountdownLabel CountdownCounter(SceneObject parent, string name, Rect box, ImageData? icon, Color32 plainIcon,
        CountdownFormat format = CountdownFormat.HoursMinutesSeconds)
    {
        var obj = CounterPill(parent, name, box);
        var countdown = Countdown(obj, "Time", CounterTextBox(box), KitStyles.Counter, format);
        CounterIcon(obj, box, icon, plainIcon);
        return countdown;
    }

    private static SceneObject CounterPill(SceneObject parent, string name, Rect box)
    {
        var obj = Place(parent, name, box);
        Pill(obj, box.Height, KitStyles.CounterFill, KitStyles.CounterRim, K.CounterRimWidth);
        return obj;
    }

    private static UiImage CounterIcon(SceneObject pill, Rect box, ImageData? icon, Color32 plainIcon)
    {
        float iconSize = box.Height * K.CounterIconScale;
        var iconBox = new Rect(-iconSize * K.CounterIconOverlap, (box.Height - iconSize) / 2f, iconSize, iconSize);
        return Picture(pill, "Icon", iconBox, icon, plainIcon, K.Centre);
    }

    /// <summary>The text column of a counter covering <paramref name="box"/>, in its own space: right of the icon, short of the pill's round end.</summary>
    public static Rect CounterTextBox(Rect box)
    {
        float iconSize = box.Height * K.CounterIconScale;
        float iconRight = -iconSize * K.CounterIconOverlap + iconSize;
        float textLeft = iconRight + K.CounterTextGap;
        return new Rect(textLeft, 0f, box.Width - textLeft - box.Height / 2f, box.Height);
    }

    /// <summary>
    /// A bar on a dark track covering <paramref name="box"/>, filled from the left in <paramref name="fill"/>,
    /// with a text over it: inside the rim, or <paramref name="textInset"/> from the bar's edges.
    /// </summary>
    public static FillBar Bar(SceneObject parent, string name, Rect box, Color32 fill, LabelStyle? textStyle = null, Borders? textInset = null)
    {
        var obj = Place(parent, name, box);
        Pill(obj, box.Height, KitStyles.CounterFill, KitStyles.CounterRim, K.CounterRimWidth);
        var bar = obj.AddComponent<FillBar>();
        float inset = K.CounterRimWidth + K.BarGap;
        bar._Fill = Fill(obj, "Fill", Borders.All(inset)).AddComponent(new UiImage
        {
            Color = fill,
            Type = UiImageType.Filled,
            FillOrigin = UiFillOrigin.Left,
            CornerRadius = box.Height / 2f - inset,
            RaycastTarget = false,
        });
        // The shine follows the fill: a lighter band along its upper part.
        float shineInset = inset + K.BarShineInset;
        float shineHeight = (box.Height - 2f * shineInset) * K.BarShineShare;
        bar._Shine = Fill(obj, "Shine", new Borders(shineInset, shineInset, shineInset, box.Height - shineInset - shineHeight)).AddComponent(new UiImage
        {
            Color = KitStyles.BarShine,
            Type = UiImageType.Filled,
            FillOrigin = UiFillOrigin.Left,
            CornerRadius = shineHeight / 2f,
            RaycastTarget = false,
        });
        bar._Text = FillLabel(obj, "Text", textInset ?? Borders.All(inset), textStyle ?? KitStyles.Counter with { Size = box.Height * K.BarTextScale });
        return bar;
    }

    /// <summary>The red notice dot on the top-right corner of a widget <paramref name="parentWidth"/> wide; made hidden.</summary>
    public SceneObject NoticeDot(SceneObject parent, float parentWidth)
    {
        float inset = K.NoticeDotSize * K.NoticeDotCentreInset;
        var dot = Place(parent, "NoticeDot", Rect.FromCenter(new Vector2(parentWidth - inset, inset), new Vector2(K.NoticeDotSize)), K.Centre);
        dot.AddComponent(new UiImage { Sprite = art?.NoticeDot, Color = art is null ? KitStyles.NoticePlain : Color32.White, PreserveAspect = true, CornerRadius = K.NoticeDotSize / 2f, RaycastTarget = false });
        dot.SetActive(false);
        return dot;
    }

    // ----- windows -----

    /// <summary>
    /// A modal window: the veil, the panel at <paramref name="box"/> (on the canvas) that scales in,
    /// and, when asked, the ribbon with its title and the close button. Made hidden.
    /// </summary>
    public T Window<T>(SceneObject parent, string name, Rect box, bool ribbon = true, bool close = false) where T : UiWindow, new()
    {
        var group = Modal(parent, name);
        var panel = Place(group, "Window", box, K.Centre);
        Panel(panel);
        var window = group.AddComponent(new T { _Panel = panel });
        if (ribbon)
            window._Title = Ribbon(panel, box.Width);
        if (close)
            window._CloseButton = CloseButton(panel, box.Width);
        group.SetActive(false);
        return window;
    }

    /// <summary>A short dark toast at <paramref name="box"/> that scales in by itself; returns the window and its text.</summary>
    public static (UiWindow Window, UiLabel Text) Toast(SceneObject parent, string name, Rect box, Borders textInset, LabelStyle style)
    {
        var obj = Place(parent, name, box, K.Centre);
        Pill(obj, box.Height, KitStyles.ToastFill, KitStyles.ToastRim, K.ToastRimWidth);
        var text = FillLabel(obj, "Text", textInset, style);
        var window = obj.AddComponent<UiWindow>();
        obj.SetActive(false);
        return (window, text);
    }

    private UiImage Face(ButtonColor color, float sliceScale = K.ButtonSliceScale) => FaceSprite(color) is { } sprite
        ? new UiImage { Sprite = sprite, Type = UiImageType.Sliced, SliceBorders = Borders.All(ArtSizes.ButtonSlice), SliceScale = sliceScale }
        : new UiImage { Color = KitStyles.PlainFace(color), CornerRadius = K.PlainButtonCorner * sliceScale / K.ButtonSliceScale };

    private ImageData? FaceSprite(ButtonColor color) => art is null ? null : color switch
    {
        ButtonColor.Green => art.ButtonGreen,
        ButtonColor.Blue => art.ButtonBlue,
        ButtonColor.Orange => art.ButtonOrange,
        _ => art.ButtonGrey,
    };
}
