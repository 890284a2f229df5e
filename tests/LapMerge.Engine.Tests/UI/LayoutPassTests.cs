using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class LayoutPassTests
{
    private const float Step = 1f / 60f;

    // A 60-pixel button swept across the canvas 90 pixels a frame: only the place the last frame
    // drew it at is under it when the next frame's press is tested.
    [Theory]
    [InlineData("where the last frame drew it", true)]
    [InlineData("where the tween takes it this frame", false)]
    [InlineData("where it started", false)]
    public void A_button_moved_by_a_tween_is_hit_where_it_was_drawn(string where, bool pressed)
    {
        UiButton button = null!;
        using var ui = new UiScene((hud, _) =>
        {
            button = UiScene.AddButton(hud, "Runner", new Vector2(-440, 0), new Vector2(60, 60));
            button.Transform.TweenLocalPositionX(1000, 10 * Step).SetEase(Ease.Linear);
        });
        var start = new Vector2(100, 960);
        ui.Test.Host.StepFrames(4);
        var drawn = ui.World.DrawList.OfKind(DrawCommandKind.RoundedRect).Single().Center;
        Assert.True(drawn.X > start.X + 300, "the tween has carried the button well away");

        var at = where switch
        {
            "where the last frame drew it" => drawn,
            "where the tween takes it this frame" => drawn + new Vector2(90, 0),
            _ => start,
        };
        ui.Down(at);

        Assert.Equal(pressed, button.IsPressed);
        Assert.Equal(!pressed, ui.WorldListener.PressesHeard == 1);
    }

    [Fact]
    public void The_anchored_position_and_the_transform_are_one_record_read_and_written_at_once()
    {
        RectTransform rt = null!;
        using var ui = new UiScene((hud, _) =>
        {
            rt = hud.CreateChild("Badge").GetRectTransform();
            rt.Anchor(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
        });
        Assert.Equal(new Vector3(1030, 1870, 0), rt.Transform.LocalPosition);

        rt.Transform.LocalPosition += new Vector3(10, -20, 0);
        Assert.Equal(new Vector2(-40, -70), rt.AnchoredPosition);
        rt.AnchoredPosition = new Vector2(-100, -100);
        Assert.Equal(new Vector3(980, 1820, 0), rt.Transform.LocalPosition);

        // Reading every query leaves the record as it was.
        var before = rt.Transform.LocalPosition;
        _ = (rt.AnchoredPosition, rt.OffsetMin, rt.OffsetMax, rt.Size, rt.Rect, rt.CanvasRect, rt.CanvasPosition);
        Assert.Equal(before, rt.Transform.LocalPosition);
    }

    [Fact]
    public void A_child_keeps_its_anchored_place_when_its_parent_resizes_or_its_anchors_change()
    {
        RectTransform panel = null!, close = null!;
        using var ui = new UiScene((hud, _) =>
        {
            panel = hud.CreateUiChild("Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400)).GetRectTransform();
            close = panel.SceneObject.CreateUiChild("Close", new Vector2(1, 1), new Vector2(-30, -30), new Vector2(40, 40)).GetRectTransform();
        });
        RectLayoutTests.AssertRect(new Rect(670, 790, 40, 40), close.CanvasRect);

        panel.SizeDelta = new Vector2(600, 800); // the close button rides the top-right corner
        ui.Step();
        RectLayoutTests.AssertRect(new Rect(770, 590, 40, 40), close.CanvasRect);
        Assert.Equal(new Vector2(-30, -30), close.AnchoredPosition);

        close.AnchorMin = close.AnchorMax = Vector2.Zero; // same offset, now from the bottom-left corner
        ui.Step();
        RectLayoutTests.AssertRect(new Rect(170, 1390, 40, 40), close.CanvasRect);
        Assert.Equal(new Vector2(-30, -30), close.AnchoredPosition);
    }

    [Fact]
    public void Queries_and_hits_read_the_last_layout_and_the_next_frame_shows_a_change()
    {
        var clicks = new List<string>();
        UiButton button = null!;
        using var ui = new UiScene((hud, _) => button = UiScene.AddButton(hud, "Buy", Vector2.Zero, new Vector2(200, 100), clicks));
        var drawn = button.RectTransform.CanvasRect;

        button.RectTransform.SizeDelta = new Vector2(400, 100);
        Assert.Equal(drawn, button.RectTransform.CanvasRect);
        Assert.Equal(HitOutcome.None, ui.Canvas.HitTest(new Vector2(540 + 150, 960), out _));

        ui.Step();
        RectLayoutTests.AssertRect(new Rect(340, 910, 400, 100), button.RectTransform.CanvasRect);
        ui.Tap(new Vector2(540 + 150, 960));
        Assert.Equal(["Buy"], clicks);
    }
}
