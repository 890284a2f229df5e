/*
 * Pins down when layout happens in a frame and what is read before and after it. Position and
 * anchored offset are two views of one record and change together at once, whereas CanvasRect and
 * hit tests answer from the last layout. Tests therefore change a value, check the old or new
 * reading, run Step and look again. Changes made by clicks, updates, tweens and late updates must
 * all come before the layout and drawing of the same frame; the Script component injects some of
 * them at the right moment.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class LayoutPassTests
{
    /// <summary>
    /// Length of one frame in seconds, so the tween below lasts ten frames.
    /// </summary>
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
            // From x 100 to 1000 in ten frames is 90 pixels a frame, more than the button's width,
            // so its places in successive frames never overlap.
            button.Transform.TweenLocalPositionX(1000, 10 * Step).SetEase(Ease.Linear);
        });
        var start = new Vector2(100, 960);
        ui.Test.Host.StepFrames(4);
        var drawn = ui.World.DrawList.OfKind(DrawCommandKind.RoundedRect).Single().Center;
        // Guards the test itself: if the tween had not run, the start and the drawn place would
        // coincide and the cases would mean nothing.
        Assert.True(drawn.X > start.X + 300, "the tween has carried the button well away");

        var at = where switch
        {
            "where the last frame drew it" => drawn,
            "where the tween takes it this frame" => drawn + new Vector2(90, 0),
            _ => start,
        };
        ui.Down(at);

        Assert.Equal(pressed, button.IsPressed);
        // A miss has to reach the world, which shows that the press was handled and not merely
        // lost.
        Assert.Equal(!pressed, ui.WorldListener.PressesHeard == 1);
    }

    [Fact]
    public void The_anchored_position_and_the_transform_are_one_record_read_and_written_at_once()
    {
        RectTransform rt = null!;
        using var ui = new UiScene((hud, _) =>
        {
            rt = hud.CreateChild("Badge").GetRectTransform();
            // Anchored to the top-right corner of the 1080×1920 parent with its pivot in the
            // middle.
            rt.Anchor(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
        });
        // The local position counts from the bottom-left corner, y up: 1080 - 50 = 1030 and 1920 -
        // 50 = 1870.
        Assert.Equal(new Vector3(1030, 1870, 0), rt.Transform.LocalPosition);

        rt.Transform.LocalPosition += new Vector3(10, -20, 0);
        // No Step in between: -50 + 10 = -40 and -50 - 20 = -70 must be readable at once.
        Assert.Equal(new Vector2(-40, -70), rt.AnchoredPosition);
        rt.AnchoredPosition = new Vector2(-100, -100);
        Assert.Equal(new Vector3(980, 1820, 0), rt.Transform.LocalPosition);

        // Reading every query leaves the record as it was.
        var before = rt.Transform.LocalPosition;
        // The properties are read just for possible side effects; a getter that ran a layout or
        // wrote back a rounded value would move the record.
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
        // The window's top-right corner is at (740, 760), and the offset puts the button's own
        // top-right corner at (710, 790). Its pivot equals its anchor, so the box starts at x 710
        // - 40 = 670.
        RectLayoutTests.AssertRect(new Rect(670, 790, 40, 40), close.CanvasRect);

        panel.SizeDelta = new Vector2(600, 800); // the close button rides the top-right corner
        ui.Step();
        RectLayoutTests.AssertRect(new Rect(770, 590, 40, 40), close.CanvasRect);
        Assert.Equal(new Vector2(-30, -30), close.AnchoredPosition);

        close.AnchorMin = close.AnchorMax = Vector2.Zero; // same offset, now from the bottom-left corner
        ui.Step();
        // The window's bottom-left corner is (240, 1360), so the offset leads to (210, 1390). The
        // pivot is still the top-right corner, hence x 210 - 40 = 170.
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
        // x 690 lies inside the new width but outside the drawn 440 to 640, so the press test
        // agrees with what the player still sees.
        Assert.Equal(HitOutcome.None, ui.Canvas.HitTest(new Vector2(540 + 150, 960), out _));

        ui.Step();
        RectLayoutTests.AssertRect(new Rect(340, 910, 400, 100), button.RectTransform.CanvasRect);
        ui.Tap(new Vector2(540 + 150, 960));
        Assert.Equal(["Buy"], clicks);
    }

    // A 200×200 panel in the middle with a 50×50 badge in its top-right corner (centre 615, 885);
    // each change is made somewhere inside one frame and must show in that frame's drawing.
    [Theory]
    [InlineData("panel moved in an update", 715f, 885f)]
    [InlineData("panel widened in a late update", 715f, 885f)]
    [InlineData("badge anchored to the top-left in an update", 415f, 885f)]
    [InlineData("panel doubled by a tween", 690f, 810f)]
    [InlineData("badge switched on by a click", 615f, 885f)]
    public void A_change_made_during_a_frame_shows_in_that_frames_drawing(string change, float x, float y)
    {
        SceneObject panel = null!, badge = null!;
        UiButton button = null!;
        Script script = null!;
        using var ui = new UiScene((hud, scene) =>
        {
            panel = hud.CreateUiChild("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            badge = panel.CreateUiChild("Badge", new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50));
            badge.AddComponent(new UiImage { Sprite = new ImageData("badge", 1, 1) });
            button = UiScene.AddButton(hud, "Show", new Vector2(0, -600), new Vector2(100, 100));
            script = scene.CreateObject("Script").AddComponent<Script>();
        });
        var rt = panel.GetRectTransform();
        switch (change)
        {
            case "panel moved in an update": script.OnUpdate = () => rt.Transform.LocalPosition += new Vector3(100, 0, 0); break;
            case "panel widened in a late update": script.OnLateUpdate = () => rt.SizeDelta = new Vector2(400, 200); break;
            case "badge anchored to the top-left in an update": script.OnUpdate = () => badge.GetRectTransform().AnchorMin = badge.GetRectTransform().AnchorMax = new Vector2(0, 1); break;
            // The tween is started in an update and is far shorter than a frame, so it has to
            // finish in this same frame. Doubling about the panel's centre moves the badge from 75
            // to 150 pixels away on both axes.
            case "panel doubled by a tween": script.OnUpdate = () => rt.Transform.TweenScale(2f, 0.001f); break;
            case "badge switched on by a click":
                badge.SetActive(false);
                button.Clicked += () => badge.SetActive(true);
                ui.Down(new Vector2(540, 960 + 600));
                // The release is sent through the host, without running a frame as Up would, so
                // the click happens inside the Step below.
                ui.Test.Host.PointerUp();
                break;
        }

        // Exactly one frame: a change that reached the drawing a frame late would fail.
        ui.Step();

        var drawn = ui.World.DrawList.OfKind(DrawCommandKind.Sprite).Single(c => c.Image!.Name == "badge");
        Assert.Equal(x, drawn.Center.X, 2);
        Assert.Equal(y, drawn.Center.Y, 2);
    }

    /// <summary>
    /// Runs an action handed to it once, in the chosen phase of the frame.
    /// </summary>
    private sealed class Script : Component
    {
        public Action? OnUpdate { get; set; }
        public Action? OnLateUpdate { get; set; }

        protected internal override void Update()
        {
            OnUpdate?.Invoke();
            // Cleared after the call, so a relative move such as += 100 is not repeated in later
            // frames.
            OnUpdate = null;
        }

        protected internal override void LateUpdate()
        {
            OnLateUpdate?.Invoke();
            OnLateUpdate = null;
        }
    }
}
