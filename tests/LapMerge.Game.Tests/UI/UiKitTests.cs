/*
 * Checks UI kit widgets by building them inside a real scene and reading back their canvas
 * rectangles and displayed values. Each test hands a callback to Build, which sets up a canvas
 * root with a fixed parent box, lets the callback add the widget, and steps one frame. Results
 * come back through the shared dictionary or a local the callback captures, so they are read only
 * after Build returns. The test then owns the world and disposes it once its assertions are done.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

/// <summary>Widgets land in the boxes their layouts give, measured from the parent's top-left.</summary>
public sealed class UiKitTests
{
    /// <summary>
    /// The offset is non-zero and the sides differ, so a child placed without the parent's origin,
    /// or with its axes swapped, cannot match by accident.
    /// </summary>
    private static readonly Rect Parent = new(100f, 200f, 600f, 400f);

    private static (GameTestWorld Game, Dictionary<string, RectTransform> Rects) Build(Action<SceneObject, Dictionary<string, RectTransform>> build)
    {
        var rects = new Dictionary<string, RectTransform>();
        var game = new GameTestWorld(scene =>
        {
            var root = scene.CreateObject("Root");
            root.AddComponent<CanvasRoot>();
            var parent = UiKit.Place(root, "Parent", Parent);
            rects["parent"] = parent.GetRectTransform();
            build(parent, rects);
        });
        game.Step();
        return (game, rects);
    }

    /// <summary>
    /// Pivot y counts upward (1 is the top) while the boxes measure y downward from the top. The
    /// first value only labels the case; the test discards it.
    /// </summary>
    public static TheoryData<string, float, float> Pivots => new()
    {
        { "top-left", 0f, 1f },
        { "centre", 0.5f, 0.5f },
        { "bottom-right", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void A_box_lands_where_it_is_measured_whatever_its_pivot(string _, float pivotX, float pivotY)
    {
        var box = new Rect(40f, 30f, 200f, 120f);
        var (game, rects) = Build((parent, r) => r["child"] = UiKit.Place(parent, "Child", box, new Vector2(pivotX, pivotY)).GetRectTransform());
        using (game)
        {
            Assert.Equal(Parent, rects["parent"].CanvasRect);
            // The pivot is absent from the expected value: 100+40 and 200+30 give (140, 230, 200,
            // 120) in all three cases.
            Assert.Equal(new Rect(Parent.X + box.X, Parent.Y + box.Y, box.Width, box.Height), rects["child"].CanvasRect);
        }
    }

    [Fact]
    public void A_counter_s_icon_overlaps_the_pill_s_left_end_and_its_amount_sits_right_of_the_icon()
    {
        var box = new Rect(20f, 20f, 360f, 90f);
        // Assigned inside the build callback, hence nullable here and dereferenced with "!" after
        // Build has run.
        AmountCounter? counter = null;
        var (game, _) = Build((parent, _) => counter = new UiKit(null).Counter(parent, "Coins", box, null, Color32.White));
        using (game)
        {
            counter!.SetAmount("1.5K");
            var pill = counter.SceneObject.GetRectTransform().CanvasRect;
            var icon = counter._Icon!.RectTransform.CanvasRect;
            var amount = counter._Amount!.RectTransform.CanvasRect;

            Assert.Equal("1.5K", counter.Amount);
            // Straddling means starting left of the pill's edge and ending right of it.
            Assert.True(icon.X < pill.X && icon.Right > pill.X, $"icon {icon} overlaps the left end of {pill}");
            Assert.True(icon.Height > pill.Height);
            Assert.Equal(pill.Center.Y, icon.Center.Y, 3);
            Assert.True(amount.X >= icon.Right && amount.Right <= pill.Right, $"amount {amount} between icon {icon} and the end of {pill}");
        }
    }
    [Fact]
    public void A_price_button_s_icon_stands_on_its_face_left_of_the_caption()
    {
        var box = new Rect(20f, 20f, 380f, 130f);
        KitButton? button = null;
        var (game, _) = Build((parent, _) => button = new UiKit(null).Button(parent, "Price", box, ButtonColor.Green,
            new ImageData("coin", 1, 1), "$48.2K"));
        using (game)
        {
            var face = button!.Object.GetRectTransform().CanvasRect;
            var icon = button.Icon!.RectTransform.CanvasRect;
            var caption = button.Caption.RectTransform.CanvasRect;

            // Strict comparisons demand a visible margin at the left, top and bottom; merely
            // touching the face's edge fails.
            Assert.True(icon.X > face.X && icon.Bottom < face.Bottom && icon.Y > face.Y, $"icon {icon} on face {face}");
            Assert.True(caption.X >= icon.Right && caption.Right < face.Right, $"caption {caption} right of icon {icon}");
            Assert.Equal("$48.2K", button.Caption.Text);
        }
    }
    /// <summary>
    /// Shares outside 0 to 1 are clamped, so -1 shows 0 and 3 shows 1. NaN has its own case because
    /// it passes through an ordinary clamp unchanged; here it must show as empty.
    /// </summary>
    [Theory]
    [InlineData(0.62f, 0.62f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_bar_shows_its_share_filled_and_its_shine_follows(float asked, float shown)
    {
        FillBar? bar = null;
        var (game, _) = Build((parent, _) => bar = UiKit.Bar(parent, "Bar", new Rect(0f, 0f, 500f, 60f), KitStyles.BarGreen));
        using (game)
        {
            bar!.SetFill(asked);
            Assert.Equal(shown, bar.Fill);
            Assert.Equal(shown, bar._Shine!.FillAmount);
        }
    }
}
