/*
 * Tests a scrolling list that builds row objects on demand and fills them by index. Fixture
 * supplies the two callbacks: one builds a row's widgets and counts the builds, the other writes
 * the index and name into a row, new or reused. Fill sets how many rows show, Refresh rewrites the
 * shown ones, and the scroll position stays between 0 and MaxScroll. Positions are compared in
 * canvas coordinates after a step has laid the rows out.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

public sealed class RowListTests
{
    private static readonly Rect Box = new(40f, 100f, 800f, 500f);
    private const float RowHeight = 140f;

    /// <summary>
    /// One row's widgets together with the index it currently shows; -1 until the fill callback has
    /// run for it.
    /// </summary>
    private sealed class Row(UiLabel name, UiButton buy)
    {
        public UiLabel Name { get; } = name;
        public UiButton Buy { get; } = buy;
        public int Index { get; set; } = -1;
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so Names and Clicked exist by the time the
        /// callbacks use them.
        /// </summary>
        public Fixture()
        {
            Ui = new KitScene((kit, parent) => List = UiKit.List(parent, "List", Box, RowHeight, row =>
            {
                Built++;
                UiKit.RowPlate(row, RowHeight);
                var name = UiKit.Label(row, "Name", new Rect(20f, 20f, 400f, 60f), KitStyles.Body);
                var buy = kit.Button(row, "Buy", new Rect(560f, 20f, 220f, 100f), ButtonColor.Green, "Buy");
                var made = new Row(name, buy.Button);
                // Reads made.Index when the click happens, not when the row is built, so a reused
                // row reports the index it shows at that moment.
                buy.Button.Clicked += () => Clicked.Add(made.Index);
                return made;
            }, (row, index) =>
            {
                row.Index = index;
                row.Name.Text = Names[index];
            }));
        }

        public KitScene Ui { get; }
        public RowList<Row> List { get; private set; } = null!;
        public int Built { get; private set; }
        public List<int> Clicked { get; } = [];
        /// <summary>
        /// Twelve names, so a test may fill at most 12 rows before the fill callback runs past the
        /// end of the array.
        /// </summary>
        public string[] Names { get; set; } = [.. Enumerable.Range(0, 12).Select(i => $"Row {i}")];

        public Rect Viewport => List.SceneObject.GetRectTransform().CanvasRect;

        public Rect RowRect(int index) => List.RowObject(index).GetRectTransform().CanvasRect;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Refilling_the_list_reuses_its_rows_hiding_the_spare_ones_and_makes_only_the_missing()
    {
        using var f = new Fixture();
        f.List.Fill(5);
        Assert.Equal((5, 5, 5), (f.List.Count, f.List.Made, f.Built));
        Assert.Equal("Row 4", f.List[4].Name.Text);

        // Shrinking keeps the five built rows: three are shown, the fourth object is hidden, and
        // index 3 is out of range although its object still exists.
        f.List.Fill(3);
        f.Ui.Step();
        Assert.Equal((3, 5, 5), (f.List.Count, f.List.Made, f.Built));
        Assert.False(f.List.Content.Children[3].ActiveSelf);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.List[3]);

        f.Names[1] = "Renamed";
        f.List.Refresh();
        Assert.Equal("Renamed", f.List[1].Name.Text);

        // Growing from 3 to 7 wakes the two spare rows and builds only two more, so Built goes
        // from 5 to 7 and not to 9.
        f.List.Fill(7);
        Assert.Equal((7, 7, 7), (f.List.Count, f.List.Made, f.Built));
        Assert.True(f.List.RowObject(4).ActiveSelf);
        Assert.Equal(4, f.List[4].Index);
    }

    [Fact]
    public void Rows_stack_from_the_top_of_the_viewport_and_a_drag_scrolls_them_within_the_list_s_length()
    {
        using var f = new Fixture();
        f.List.Fill(6);
        f.Ui.Step();
        var view = f.Viewport;
        float pitch = RowHeight + KitLayout.ListSpacing;
        for (int i = 0; i < 6; i++)
            Assert.Equal(view.Y + KitLayout.ListPadding + i * pitch, f.RowRect(i).Y, 2);
        // Six rows have five gaps between them, plus padding at both ends; what exceeds the
        // viewport can be scrolled. The rows alone take 6 × 140 = 840 in a box 500 high, so the
        // 200 dragged below stays clear of the limit.
        float length = 2 * KitLayout.ListPadding + 6 * RowHeight + 5 * KitLayout.ListSpacing;
        Assert.Equal(length - view.Height, f.List.MaxScroll, 2);

        // A drag that starts on a row's button scrolls and does not buy.
        var start = f.List[1].Buy.RectTransform.CanvasRect.Center;
        f.Ui.Drag(start, start - new Vector2(0f, 200f));
        Assert.Equal(200f, f.List.ScrollPosition, 2);
        Assert.Equal(view.Y + KitLayout.ListPadding - 200f, f.RowRect(0).Y, 2);
        Assert.Empty(f.Clicked);

        // Asks for far more than is left, which must stop exactly at MaxScroll.
        f.Ui.Drag(view.Center, view.Center - new Vector2(0f, 2000f));
        Assert.Equal(f.List.MaxScroll, f.List.ScrollPosition, 2);

        // The last row is in sight now; its button buys for its own index.
        f.Ui.Tap(f.List[5].Buy.SceneObject);
        Assert.Equal([5], f.Clicked);
    }

    [Fact]
    public void A_list_filled_and_scrolled_before_it_was_ever_laid_out_keeps_its_scroll()
    {
        using var f = new Fixture();
        f.List.Fill(10);
        // No step has run since Fill, so the list must work out the target from row height and
        // spacing instead of from laid-out rectangles.
        f.List.ScrollToRow(3);
        float pitch = RowHeight + KitLayout.ListSpacing;
        Assert.Equal(3 * pitch, f.List.ScrollPosition, 2);
        f.Ui.Step();
        Assert.Equal(3 * pitch, f.List.ScrollPosition, 2);
        Assert.Equal(f.Viewport.Y + KitLayout.ListPadding, f.RowRect(3).Y, 2);

        // Past the end it stops where the last row shows whole; refilled shorter, it stays inside.
        f.List.ScrollToRow(9);
        Assert.Equal(f.List.MaxScroll, f.List.ScrollPosition, 2);
        // Two rows fit inside the viewport, so there is nothing to scroll and the old position has
        // to fall back to 0.
        f.List.Fill(2);
        f.Ui.Step();
        Assert.Equal(0f, f.List.ScrollPosition, 2);
    }
}
