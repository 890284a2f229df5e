using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Game.UI.Kit;

/// <summary>The interface's shared colours and label styles: every window, counter and toast draws its texts from these.</summary>
public static class KitStyles
{
    /// <summary>Dark violet ink for texts on the cream panels.</summary>
    public static readonly Color32 Ink = new(58, 54, 92);

    /// <summary>The inside of the panel art; plain panels (no art) are filled with it.</summary>
    public static readonly Color32 Paper = new(255, 249, 239);
    public static readonly Color32 PaperRim = new(75, 99, 201);

    /// <summary>The dimmed veil behind a modal window.</summary>
    public static readonly Color32 Veil = new(8, 12, 32, 150);

    public static readonly Color32 ToastFill = new(26, 34, 74, 235);
    public static readonly Color32 ToastRim = new(255, 255, 255, 200);

    public static readonly Color32 CounterFill = new(20, 30, 80, 170);
    public static readonly Color32 CounterRim = new(255, 255, 255, 150);

    /// <summary>A button's face where there is no art (tests): the art's own base colours.</summary>
    public static Color32 PlainFace(ButtonColor color) => color switch
    {
        ButtonColor.Green => new Color32(76, 209, 55),
        ButtonColor.Blue => new Color32(46, 155, 255),
        ButtonColor.Orange => new Color32(255, 159, 26),
        _ => new Color32(164, 171, 184),
    };

    public static readonly Color32 RibbonPlain = new(240, 70, 60);
    public static readonly Color32 StarPlain = new(255, 200, 40);
    public static readonly Color32 NoticePlain = new(255, 59, 59);

    /// <summary>Fill of bars: experience and progress in green.</summary>
    public static readonly Color32 BarGreen = new(96, 214, 64);
    public static readonly Color32 BarShine = new(255, 255, 255, 90);

    /// <summary>A switch's track: green while on, grey while off, each with a darker rim; a white knob.</summary>
    public static readonly Color32 SwitchOn = new(76, 209, 55);
    public static readonly Color32 SwitchOnRim = new(40, 140, 30);
    public static readonly Color32 SwitchOff = new(178, 184, 198);
    public static readonly Color32 SwitchOffRim = new(120, 128, 146);
    public static readonly Color32 SwitchKnob = new(255, 255, 255);
    public static readonly Color32 SwitchKnobRim = new(214, 220, 232);
    public static readonly Color32 SwitchKnobShadow = new(0, 0, 0, 60);

    /// <summary>A list's rows sit on a slightly darker cream than the panel.</summary>
    public static readonly Color32 RowFill = new(246, 236, 218);
    public static readonly Color32 RowRim = new(226, 208, 180);

    private static readonly Color32 SoftShadow = new(0, 0, 0, 90);
    private static readonly Vector2 SmallDrop = new(0, -3);
    private static readonly Vector2 Drop = new(0, -4);

    /// <summary>The caption on a window's ribbon.</summary>
    public static readonly LabelStyle RibbonTitle = new LabelStyle(64, Color32.White)
        .Outlined(4, new Color32(120, 20, 20))
        .Shadowed(Drop, SoftShadow);

    /// <summary>Body text inside a window.</summary>
    public static readonly LabelStyle Body = new(56, Ink) { WordWrap = true };

    /// <summary>A short message on the dark toast.</summary>
    public static readonly LabelStyle Toast = new LabelStyle(52, Color32.White) { WordWrap = true }
        .Shadowed(SmallDrop, SoftShadow);

    /// <summary>The text of a notice, beside its icon.</summary>
    public static readonly LabelStyle Notice = new(48, Ink) { WordWrap = true, Alignment = HorizontalAlignment.Left };

    /// <summary>The amount on a counter.</summary>
    public static readonly LabelStyle Counter = new LabelStyle(54, Color32.White)
        .Outlined(5, new Color32(16, 24, 70))
        .Shadowed(SmallDrop, SoftShadow);

    /// <summary>The short caption under a feature button.</summary>
    public static readonly LabelStyle IconCaption = new LabelStyle(32, Color32.White).Outlined(3, new Color32(16, 24, 70));

    /// <summary>A small number on a coloured plate (levels, counts).</summary>
    public static readonly LabelStyle Badge = new LabelStyle(38, Color32.White).Outlined(3, new Color32(168, 80, 0));

    /// <summary>The time left on a countdown: white digits on a dark pill or a coloured face.</summary>
    public static readonly LabelStyle Countdown = new LabelStyle(50, Color32.White)
        .Outlined(4, new Color32(16, 24, 70))
        .Shadowed(SmallDrop, SoftShadow);

    /// <summary>A caption on a button of <paramref name="color"/>: white, outlined in the face's own dark tone.</summary>
    public static LabelStyle ButtonCaption(ButtonColor color) => ButtonCaptionBase.Outlined(4, color switch
    {
        ButtonColor.Green => new Color32(28, 100, 20),
        ButtonColor.Blue => new Color32(16, 70, 150),
        ButtonColor.Orange => new Color32(168, 80, 0),
        _ => new Color32(70, 76, 92),
    });

    private static readonly LabelStyle ButtonCaptionBase = new LabelStyle(60, Color32.White).Shadowed(SmallDrop, SoftShadow);

    // Declared after the caption base they are made from.

    /// <summary>The caption of the selected tab, and of the others, which are a little smaller.</summary>
    public static readonly LabelStyle TabSelected = ButtonCaption(ButtonColor.Blue) with { Size = 52 };
    public static readonly LabelStyle TabUnselected = ButtonCaption(ButtonColor.Grey) with { Size = 46 };
}
