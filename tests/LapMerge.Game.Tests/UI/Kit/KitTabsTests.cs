/*
 * Drives a strip of three tabs through a laid-out canvas and checks the selection, the look of the
 * buttons and the Changed events. Silent selection sets the start, then a tap moves the selection
 * on. Indices run from 0 to 2 here, so Select(3) must throw.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

public sealed class KitTabsTests
{
    private static readonly Rect Box = new(0f, 0f, 840f, 110f);

    [Fact]
    public void Tapping_another_tab_selects_it_raised_in_blue_and_the_one_before_sinks_back_into_grey()
    {
        KitTabs tabs = null!;
        using var ui = new KitScene((kit, parent) => tabs = kit.Tabs(parent, "Tabs", Box, ["Missions", "Daily", "Other"]));
        var heard = new List<int>();
        tabs.Changed += heard.Add;
        tabs.SelectWithoutNotify(0);
        ui.Step();
        Assert.Equal(0, tabs.Selected);
        Assert.Empty(heard);
        Assert.Equal("Daily", tabs.Caption(1).Text);

        ui.Tap(tabs.Button(1).SceneObject);
        Assert.Equal([1], heard);
        Assert.Equal(1, tabs.Selected);
        var raised = tabs.Button(1).RectTransform.CanvasRect;
        var lowered = tabs.Button(0).RectTransform.CanvasRect;
        // Canvas Y grows downwards, so a smaller Y with an equal bottom edge means the selected
        // tab grows upwards from a shared base line.
        Assert.True(raised.Height > lowered.Height && raised.Y < lowered.Y, $"selected {raised} stands above {lowered}");
        Assert.Equal(raised.Bottom, lowered.Bottom, 2);
        Assert.Equal(KitStyles.PlainFace(ButtonColor.Blue), tabs.Button(1).SceneObject.GetComponent<Engine.UI.UiImage>()!.Color);
        Assert.Equal(KitStyles.PlainFace(ButtonColor.Grey), tabs.Button(0).SceneObject.GetComponent<Engine.UI.UiImage>()!.Color);

        // Tapping the tab that is already selected raises nothing, so the list still holds the
        // single 1.
        ui.Tap(tabs.Button(1).SceneObject);
        Assert.Equal([1], heard);
        Assert.Throws<ArgumentOutOfRangeException>(() => tabs.Select(3));
    }
}
