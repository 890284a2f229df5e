/*
 * Checks the canvas rectangles that anchors, pivots, transforms and the column and row layouts
 * give. Each test builds its tree in the callback of UiScene, keeps what it needs in locals and
 * reads it once the constructor has returned, by which time one frame has run. Later changes need
 * another Step first. The expected numbers rest on a canvas 1080 wide and 1920 high, centred on
 * (540, 960). Offsets count y upwards, while CanvasRect counts it downwards.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class RectLayoutTests
{
    // Anchor, pivot, anchored position (interface space, y up) and size → rectangle on the canvas (y down).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f)]
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, 20f, 30f)] // top-left corner, 20 in and 30 down
    [InlineData(1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 970f, 1860f)] // bottom-right corner
    [InlineData(0.5f, 1f, 0.5f, 0.5f, 0f, -100f, 300f, 80f, 390f, 60f)] // top centre, pivot in the middle
    public void A_point_anchor_puts_the_rectangle_where_the_anchor_pivot_and_offset_say(
        float ax, float ay, float px, float py, float x, float y, float w, float h, float expectedX, float expectedY)
    {
        RectTransform rt = null!;
        using var ui = new UiScene((hud, _) =>
        {
            rt = hud.CreateChild("W").GetRectTransform();
            // Last row, traced: the anchor (0.5, 1) is canvas point (540, 0), the offset of -100
            // goes down to y 100, and the middle pivot puts the corner at 540 - 150 = 390 and 100
            // - 40 = 60.
            rt.Anchor(new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h), new Vector2(px, py));
        });
        AssertRect(new Rect(expectedX, expectedY, w, h), rt.CanvasRect);
    }

    [Fact]
    public void Stretched_and_nested_rectangles_follow_their_parents()
    {
        RectTransform bar = null!, badge = null!, inner = null!;
        using var ui = new UiScene((hud, _) =>
        {
            bar = hud.CreateChild("TopBar").GetRectTransform();
            bar.AnchorMin = new Vector2(0, 1);
            bar.AnchorMax = new Vector2(1, 1);
            bar.Pivot = new Vector2(0.5f, 1);
            bar.SizeDelta = new Vector2(-40, 200); // 20 in from each side, 200 tall
            bar.AnchoredPosition = Vector2.Zero;
            badge = bar.SceneObject.CreateChild("Badge").GetRectTransform();
            badge.Anchor(new Vector2(1, 1), Vector2.Zero, new Vector2(60, 60)); // the bar's top-right corner
            var panel = hud.CreateChild("Panel").GetRectTransform();
            // The borders run left, top, right, bottom: the panel starts at (10, 20) and loses 40
            // in width and 60 in height, then Inner loses 5 more on each side.
            panel.Stretch(new Borders(10, 20, 30, 40));
            inner = panel.SceneObject.CreateChild("Inner").GetRectTransform();
            inner.Stretch(Borders.All(5));
        });
        AssertRect(new Rect(20, 0, 1040, 200), bar.CanvasRect);
        AssertRect(new Rect(1000, 0, 60, 60), badge.CanvasRect);
        AssertRect(new Rect(15, 25, 1080 - 40 - 10, 1920 - 60 - 10), inner.CanvasRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_the_layout_keeps_it()
    {
        RectTransform rt = null!;
        using var ui = new UiScene((hud, _) =>
        {
            rt = hud.CreateChild("W").GetRectTransform();
            rt.Anchor(new Vector2(0, 1), new Vector2(100, -100), new Vector2(50, 50), new Vector2(0.5f, 0.5f));
        });
        var start = rt.CanvasPosition;
        // LocalPosition counts y upwards like the anchored position, so -20 takes -100 to -120
        // there but adds 20 to CanvasPosition.
        rt.Transform.LocalPosition += new Vector3(30, -20, 0); // what a move tween does
        // The second step has no new move in it: the layout must neither restore the old place nor
        // add the move twice.
        ui.Step();
        ui.Step();
        Assert.Equal(new Vector2(130, -120), rt.AnchoredPosition);
        Assert.Equal(start + new Vector2(30, 20), rt.CanvasPosition);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_show_in_the_drawn_box()
    {
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("Spin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            obj.AddComponent(new UiImage { Color = Color32.White });
            obj.Transform.LocalScale = new Vector3(-0.5f, 0.5f, 1); // mirrored and half size
            obj.Transform.LocalRotation = 90; // counter-clockwise
        });
        var box = ui.World.DrawList.OfKind(DrawCommandKind.RoundedRect).Single();
        Assert.Equal(new Vector2(540, 960), box.Center);
        // The size is the scaled size before the turn, and positive in spite of the negative
        // scale: 200 * 0.5 by 100 * 0.5.
        Assert.Equal(100, box.Size.X, 3);
        Assert.Equal(50, box.Size.Y, 3);
        // A quarter turn counter-clockwise is three quarters clockwise on screen; the mirror is a flip, not a turn.
        Assert.Equal(270, Normalize(box.Rotation), 3);
    }

    [Fact]
    public void A_column_places_its_shown_children_top_down_and_closes_up_over_hidden_ones()
    {
        RectTransform a = null!, b = null!, c = null!, column = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 1000));
            obj.AddComponent(new ColumnLayout { Spacing = 10, Padding = new Borders(0, 20, 0, 0), ChildVerticalAlignment = VerticalAlignment.Top, FitContent = true });
            column = obj.GetRectTransform();
            // The zero anchor and offset do not show in the result: the column sets the places and
            // centres each child across, so A starts at 540 - 150 = 390 and B at 540 - 100 = 440.
            a = obj.CreateUiChild("A", Vector2.Zero, Vector2.Zero, new Vector2(300, 100)).GetRectTransform();
            b = obj.CreateUiChild("B", Vector2.Zero, Vector2.Zero, new Vector2(200, 50)).GetRectTransform();
            c = obj.CreateUiChild("C", Vector2.Zero, Vector2.Zero, new Vector2(300, 100)).GetRectTransform();
        });
        Assert.Equal(20 + 100 + 10 + 50 + 10 + 100, column.Size.Y, 3);
        float top = column.CanvasRect.Y;
        AssertRect(new Rect(390, top + 20, 300, 100), a.CanvasRect);
        AssertRect(new Rect(440, top + 130, 200, 50), b.CanvasRect);
        AssertRect(new Rect(390, top + 190, 300, 100), c.CanvasRect);

        b.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal(20 + 100 + 10 + 100, column.Size.Y, 3);
        // Read again because the height fell from 290 to 230, and a column held at its middle
        // moves its top edge. C is now at 20 + 100 + 10 = 130, the place B had.
        top = column.CanvasRect.Y;
        AssertRect(new Rect(390, top + 130, 300, 100), c.CanvasRect);
    }

    [Fact]
    public void A_row_centres_its_children_and_can_stretch_them_to_its_height()
    {
        RectTransform a = null!, b = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("Row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 120));
            // ExpandChildren replaces the children's height of 10 with the row's 120, while their
            // widths stay and set the places: B starts at 380 + 100 + 20 = 500.
            obj.AddComponent(new RowLayout { Spacing = 20, ExpandChildren = true });
            a = obj.CreateUiChild("A", Vector2.Zero, Vector2.Zero, new Vector2(100, 10)).GetRectTransform();
            b = obj.CreateUiChild("B", Vector2.Zero, Vector2.Zero, new Vector2(200, 10)).GetRectTransform();
        });
        // 320 wide in a 1000 row centred on 540: starts at 540 - 160.
        AssertRect(new Rect(380, 900, 100, 120), a.CanvasRect);
        AssertRect(new Rect(500, 900, 200, 120), b.CanvasRect);
    }

    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so -90 stays -90 until 360 is added; the
    /// second remainder brings 270 + 360 back to 270.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360) + 360) % 360;

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Both sides are rounded, so 390.001 passes for 390 and 390.02 does not. One combined
        // condition lets the message print both rectangles, whichever number differs.
        const int digits = 2;
        Assert.True(
            MathF.Round(expected.X, digits) == MathF.Round(actual.X, digits) && MathF.Round(expected.Y, digits) == MathF.Round(actual.Y, digits)
            && MathF.Round(expected.Width, digits) == MathF.Round(actual.Width, digits) && MathF.Round(expected.Height, digits) == MathF.Round(actual.Height, digits),
            $"expected {expected}, got {actual}");
    }
}
