/*
 * Builds three overlapping windows in a headless scene and measures time and allocation per frame
 * in two phases. The first phase leaves the list still; the second adds a component that moves it
 * each frame. The phases share one host and one scene, so their order matters: the scroller must
 * not exist until the still figures are taken. All figures are printed at the end, with the length
 * of the draw list left by the last frame.
 */
using System.Numerics;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;

namespace LapMerge.Bench;

/// <summary>
/// Cost of a frame with the interface busy: three windows open, one of them holding a scrolling
/// list of sixty rows (panel, icon, name, amount and a buy button each). Measured still, and with
/// the list scrolling a little every frame so the layout runs each time.
/// </summary>
public static class UiFrameBench
{
    private const int Rows = 60;
    private const int Windows = 3;
    private const int Frames = 5_000;

    /// <summary>
    /// The benches' pictures are given only a name and a size here, as the scene needs something to
    /// lay out and draw, not real art.
    /// </summary>
    private static readonly ImageData Panel = new("panel", 64, 64);
    private static readonly ImageData Icon = new("icon", 32, 32);
    private static readonly ImageData ButtonPicture = new("button", 48, 24);

    public static void Run()
    {
        // Assigned by the scene's build callback, so it may be used only after the scene has been
        // booted.
        UiScrollView list = null!;
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("UiBench", scene => list = Build(scene)));
        host.Boot("UiBench");
        // Steps at least ten frames, and goes on until the shared warm-up time has passed.
        BenchReport.WarmUpWith(() => host.Step(), 10);

        double still = BenchReport.MedianMilliseconds(7, () => host.StepFrames(Frames)) * 1000.0 / Frames;
        // The helper runs the batch twice and counts only the second, on this thread alone. The
        // integer division drops fractions: 4,999 bytes over 5,000 frames print as 0.
        long stillBytes = BenchReport.AllocatedBytes(() => host.StepFrames(Frames)) / Frames;

        // Added only now, so that the still figures above hold no scrolling cost. A second warm-up
        // covers the code that scrolling brings into use.
        var scroller = list.SceneObject.AddComponent(new Scroller { View = list });
        BenchReport.WarmUpWith(() => host.Step(), 10);
        double scrolling = BenchReport.MedianMilliseconds(7, () => host.StepFrames(Frames)) * 1000.0 / Frames;
        long scrollingBytes = BenchReport.AllocatedBytes(() => host.StepFrames(Frames)) / Frames;
        scroller.Enabled = false;

        BenchReport.Print("ui_frame_us_median", still, "us");
        BenchReport.Print("ui_alloc_bytes_per_frame", stillBytes, "B");
        BenchReport.Print("ui_scroll_frame_us_median", scrolling, "us");
        BenchReport.Print("ui_scroll_alloc_bytes_per_frame", scrollingBytes, "B");
        BenchReport.Print("ui_draw_commands", host.World.DrawList.Count, "");
    }

    private static UiScrollView Build(Scene scene)
    {
        var hud = scene.CreateObject("Hud");
        hud.AddComponent<CanvasRoot>();
        UiScrollView? list = null;
        for (int w = 0; w < Windows; w++)
        {
            // Each window has its own canvas with a rising sort order, and is shifted by 40 from
            // the one before, so the windows overlap.
            var root = scene.CreateObject($"Window{w}");
            root.AddComponent(new CanvasRoot { SortOrder = w + 1 });
            var window = root.CreateUiChild("Panel", new Vector2(0.5f, 0.5f), new Vector2(w * 40f, -w * 40f), new Vector2(900, 1400));
            window.GetRectTransform().BlocksBelow = true;
            window.AddComponent(new UiImage { Sprite = Panel, Type = UiImageType.Sliced, SliceBorders = Borders.All(16) });
            window.CreateUiChildFromTopLeft("Title", new Vector2(100, 30), new Vector2(700, 100))
                .AddComponent(new UiLabel { Text = $"Window {w + 1}", FontSize = 64, OutlineWidth = 4 });
            var close = window.CreateUiChildFromTopLeft("Close", new Vector2(800, 20), new Vector2(80, 80));
            close.AddComponent(new UiImage { Sprite = ButtonPicture });
            close.AddComponent<UiButton>();
            close.CreateUiChild("X", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80)).AddComponent(new UiLabel { Text = "X", FontSize = 48 });
            // Only the first window holds the list. The non-null return below therefore relies on
            // Windows being at least 1.
            if (w == 0)
                list = BuildList(window);
        }
        return list!;
    }

    private static UiScrollView BuildList(SceneObject window)
    {
        var view = window.CreateUiChildFromTopLeft("List", new Vector2(50, 150), new Vector2(800, 1200));
        var scroll = view.AddComponent<UiScrollView>();
        // Starts with no height and relies on the fitted column for its size. Sixty rows of 140
        // with 59 gaps of 10 come to 8,990, far more than the 1,200 of the view, which leaves room
        // to scroll.
        var content = view.CreateUiChild("Rows", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(800, 0));
        // The pivot matches the top-centre anchor, so the content keeps its top edge in place as
        // its height changes.
        content.GetRectTransform().Pivot = new Vector2(0.5f, 1f);
        content.AddComponent(new ColumnLayout { Spacing = 10, ChildVerticalAlignment = VerticalAlignment.Top, FitContent = true });
        for (int i = 0; i < Rows; i++)
        {
            var row = content.CreateUiChild($"Row{i}", Vector2.Zero, Vector2.Zero, new Vector2(800, 140));
            row.AddComponent(new UiImage { Sprite = Panel, Type = UiImageType.Sliced, SliceBorders = Borders.All(16) });
            row.CreateUiChildFromTopLeft("Icon", new Vector2(20, 20), new Vector2(100, 100)).AddComponent(new UiImage { Sprite = Icon, PreserveAspect = true });
            row.CreateUiChildFromTopLeft("Name", new Vector2(140, 20), new Vector2(380, 60)).AddComponent(new UiLabel { Text = $"Racer {i + 1}", FontSize = 44, HorizontalAlignment = HorizontalAlignment.Left });
            row.CreateUiChildFromTopLeft("Amount", new Vector2(140, 80), new Vector2(380, 40)).AddComponent(new UiLabel { Text = $"{(i + 1) * 125} / s", FontSize = 32, HorizontalAlignment = HorizontalAlignment.Left });
            var buy = row.CreateUiChildFromTopLeft("Buy", new Vector2(560, 30), new Vector2(220, 80));
            buy.AddComponent(new UiImage { Sprite = ButtonPicture, Type = UiImageType.Sliced, SliceBorders = Borders.All(8) });
            buy.AddComponent<UiButton>();
            buy.CreateUiChild("Price", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 70)).AddComponent(new UiLabel { Text = $"{i * 10 + 5}", FontSize = 40, OutlineWidth = 3 });
        }
        scroll.Content = content.GetRectTransform();
        return scroll;
    }

    /// <summary>Moves the list back and forth a few pixels a frame, the way a slow drag does.</summary>
    private sealed class Scroller : Component
    {
        /// <summary>
        /// The sign holds the current direction and is kept from frame to frame.
        /// </summary>
        private float _step = 3f;

        public UiScrollView View { get; set; } = null!;

        protected override void Update()
        {
            // Turns round before a step would leave the range. With a maximum of 100 and the
            // position at 99, 102 is too far, so the step becomes -3 and the list moves to 96.
            if (View.ScrollPosition + _step > View.MaxScroll || View.ScrollPosition + _step < 0f)
                _step = -_step;
            View.ScrollPosition += _step;
        }
    }
}
