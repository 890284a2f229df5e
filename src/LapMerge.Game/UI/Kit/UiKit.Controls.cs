using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using K = LapMerge.Game.UI.Kit.KitLayout;

namespace LapMerge.Game.UI.Kit;

public sealed partial class UiKit
{
    /// <summary>An on/off switch covering <paramref name="box"/>: a pill track and a round knob (<see cref="KitSwitch"/>).</summary>
    public static KitSwitch Switch(SceneObject parent, string name, Rect box, bool isOn = false)
    {
        var obj = Place(parent, name, box, K.Centre);
        var track = obj.AddComponent(new UiImage { CornerRadius = box.Height / 2f, OutlineWidth = K.SwitchRimWidth });
        float inset = K.SwitchRimWidth + K.SwitchKnobInset;
        float shineHeight = (box.Height - 2f * inset) * K.SwitchShineShare;
        Fill(obj, "Shine", new Borders(box.Height / 2f, inset, box.Height / 2f, box.Height - inset - shineHeight))
            .AddComponent(new UiImage { Color = KitStyles.BarShine, CornerRadius = shineHeight / 2f, RaycastTarget = false });

        float side = box.Height - 2f * inset;
        var knob = Place(obj, "Knob", new Rect(inset, inset, side, side), K.Centre);
        Place(knob, "Shadow", new Rect(0f, side * K.SwitchKnobShadowDrop, side, side))
            .AddComponent(new UiImage { Color = KitStyles.SwitchKnobShadow, CornerRadius = side / 2f, RaycastTarget = false });
        Fill(knob, "Face").AddComponent(new UiImage
        {
            Color = KitStyles.SwitchKnob,
            CornerRadius = side / 2f,
            OutlineWidth = K.SwitchRimWidth,
            OutlineColor = KitStyles.SwitchKnobRim,
            RaycastTarget = false,
        });

        var toggle = obj.AddComponent<UiToggle>();
        toggle.SetWithoutNotify(isOn);
        var knobRect = knob.GetRectTransform();
        float offX = knobRect.AnchoredPosition.X;
        var result = obj.AddComponent<KitSwitch>();
        result.Attach(toggle, track, knobRect, offX, offX + box.Width - side - 2f * inset);
        return result;
    }

    /// <summary>
    /// A list of rows <paramref name="rowHeight"/> tall, as wide as <paramref name="box"/>, scrolling
    /// inside it (<see cref="RowList{TRow}"/>). <paramref name="buildRow"/> builds one row's widgets on
    /// an empty row object (boxes measured from its top-left); <paramref name="bindRow"/> fills a row in
    /// for an index. Made empty: <see cref="RowList{TRow}.Fill"/> shows rows.
    /// </summary>
    public static RowList<TRow> List<TRow>(SceneObject parent, string name, Rect box, float rowHeight,
        Func<SceneObject, TRow> buildRow, Action<TRow, int> bindRow, float spacing = K.ListSpacing) where TRow : class
    {
        ArgumentNullException.ThrowIfNull(buildRow);
        ArgumentNullException.ThrowIfNull(bindRow);
        var obj = Place(parent, name, box);
        var scroll = obj.AddComponent<UiScrollView>();
        var top = new Vector2(0.5f, 1f);
        var content = obj.CreateChild("Rows");
        content.GetRectTransform().Anchor(top, Vector2.Zero, new Vector2(box.Width, 0f), top);
        content.AddComponent(new ColumnLayout
        {
            Spacing = spacing,
            Padding = new Borders(0f, K.ListPadding, 0f, K.ListPadding),
            ChildVerticalAlignment = VerticalAlignment.Top,
            FitContent = true,
        });
        scroll.Content = content.GetRectTransform();
        var list = obj.AddComponent(new RowList<TRow>());
        list.Attach(scroll, content, new Vector2(box.Width, rowHeight), spacing, K.ListPadding, buildRow, bindRow);
        return list;
    }

    /// <summary>
    /// A card-like row for a list: the row's own cream plate with a soft rim, covering the row.
    /// Rows of feature lists build on it so every list reads the same.
    /// </summary>
    public static UiImage RowPlate(SceneObject row, float rowHeight) =>
        row.AddComponent(new UiImage
        {
            Color = KitStyles.RowFill,
            CornerRadius = MathF.Min(K.PlainPanelCorner, rowHeight / 2f),
            OutlineWidth = K.CounterRimWidth,
            OutlineColor = KitStyles.RowRim,
            RaycastTarget = false,
        });

    /// <summary>A row of <paramref name="captions"/>.Length tabs across <paramref name="box"/>, none selected yet (<see cref="KitTabs"/>).</summary>
    public KitTabs Tabs(SceneObject parent, string name, Rect box, IReadOnlyList<string> captions)
    {
        ArgumentNullException.ThrowIfNull(captions);
        ArgumentOutOfRangeException.ThrowIfZero(captions.Count);
        var obj = Place(parent, name, box);
        var tabs = obj.AddComponent<KitTabs>();
        float width = (box.Width - K.TabGap * (captions.Count - 1)) / captions.Count;
        var on = Look(ButtonColor.Blue);
        var off = Look(ButtonColor.Grey);
        for (int i = 0; i < captions.Count; i++)
        {
            var raised = new Rect(i * (width + K.TabGap), 0f, width, box.Height);
            float lowWidth = width * K.TabShrink;
            var lowered = new Rect(raised.X + (width - lowWidth) / 2f, K.TabDrop, lowWidth, box.Height - K.TabDrop);
            var tab = Place(obj, $"Tab{i}", raised, K.Centre);
            var face = tab.AddComponent(Face(ButtonColor.Grey, K.TabSliceScale));
            var button = tab.AddComponent<UiButton>();
            var caption = FillLabel(tab, "Caption", K.TabCaptionInset, KitStyles.TabUnselected, captions[i]);
            tabs.Add(new KitTabs.Tab(new KitButton(tab, button, face, caption), raised, lowered, on, off));
        }
        return tabs;
    }

    /// <summary>A countdown label at <paramref name="box"/> (<see cref="CountdownLabel"/>); it shows nothing until told a time.</summary>
    public static CountdownLabel Countdown(SceneObject parent, string name, Rect box, LabelStyle? style = null,
        CountdownFormat format = CountdownFormat.HoursMinutesSeconds)
    {
        var label = Label(parent, name, box, style ?? KitStyles.Countdown);
        var countdown = label.SceneObject.AddComponent(new CountdownLabel { Label = label });
        countdown.Format = format;
        return countdown;
    }

    /// <summary>
    /// A price button (<see cref="PriceButton"/>): the currency <paramref name="icon"/> and the
    /// <paramref name="amount"/> on a face of <paramref name="color"/>, grey while unaffordable.
    /// </summary>
    public PriceButton PriceButton(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon, string amount = "")
    {
        // The icon is made even without a picture: the currency can be set later.
        var parts = Button(parent, name, box, color, icon, amount, withIcon: true);
        var alone = K.ButtonCaptionInset;
        var price = parts.Object.AddComponent(new PriceButton
        {
            Parts = parts,
            Color = color,
            PayableFace = Look(color),
            UnpayableFace = Look(ButtonColor.Grey),
            Alone = alone,
            BesideIcon = alone with { Left = alone.Left + box.Height - alone.Vertical + K.ButtonIconGap },
        });
        price.ShowFace();
        price.SetIcon(icon);
        return price;
    }

    /// <summary>A face's picture and tint: the art's own face, or its plain colour without art.</summary>
    private (ImageData? Sprite, Color32 Tint) Look(ButtonColor color) =>
        FaceSprite(color) is { } sprite ? (sprite, Color32.White) : (null, KitStyles.PlainFace(color));
}
