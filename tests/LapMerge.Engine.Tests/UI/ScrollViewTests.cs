/*
 * Drives one UiScene through a drag and then a tap, on a 300-high viewport over five rows of 100,
 * to check scrolling, its limit and the loss of the dragged row's click. The pointer helpers run a
 * frame themselves, so the asserts can follow directly.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class ScrollViewTests
{
    [Fact]
    public void Dragging_a_row_scrolls_the_list_within_its_length_and_the_row_does_not_click()
    {
        var clicks = new List<string>();
        UiScrollView scroll = null!;
        UiButton first = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var view = hud.CreateUiChild("Equipment", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            view.AddComponent<UiImage>();
            scroll = view.AddComponent<UiScrollView>();
            var content = view.CreateUiChild("Rows", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400, 0));
            // With the pivot at the top, the content grows downwards from 0 to the 500 of its
            // rows, leaving 200 to scroll.
            content.GetRectTransform().Pivot = new Vector2(0.5f, 1f);
            content.AddComponent(new ColumnLayout { ChildVerticalAlignment = VerticalAlignment.Top, FitContent = true });
            for (int i = 0; i < 5; i++)
            {
                var b = UiScene.AddButton(content, $"Row{i}", Vector2.Zero, new Vector2(400, 100), clicks);
                first ??= b;
            }
            scroll.Content = content.GetRectTransform();
        });
        ui.Step();
        Assert.Equal(200, scroll.MaxScroll, 3);
        float firstTop = first.RectTransform.CanvasRect.Y;
        Assert.Equal(810, firstTop, 3); // the top of the 300-high viewport

        var start = new Vector2(540, 850);
        ui.Down(start);
        ui.Move(start + new Vector2(0, -10)); // under the threshold: still a press
        Assert.True(first.IsPressed);
        ui.Move(start + new Vector2(0, -150));
        Assert.False(first.IsPressed);
        Assert.Equal(150, scroll.ScrollPosition, 3);
        // A pull of 400 stops at the limit of 200.
        ui.Move(start + new Vector2(0, -400));
        ui.Up();
        Assert.Equal(200, scroll.ScrollPosition, 3);
        Assert.Empty(clicks);
        Assert.Equal(firstTop - 200, first.RectTransform.CanvasRect.Y, 3);

        ui.Tap(new Vector2(540, 1100)); // the bottom of the viewport now shows the last row
        // The content now spans y 610 to 1110, so 1100 lies in the last row, 1010 to 1110.
        Assert.Equal(["Row4"], clicks);
        // Presses over the canvas must not reach the world behind it.
        Assert.Equal(0, ui.WorldListener.PressesHeard);
    }
}
