/*
 * Checks the list of draw commands that a frame leaves behind: its order, colours, sizes and
 * clips, and how world, canvas and interface points map to each other. UiScene builds the scene
 * and leaves a first frame's list ready, so tests read World.DrawList at once and call Step after
 * a change to get a new one. Sprites and texts of the world share one sort by layer and order,
 * while interface widgets follow their root's order and then the object tree. One test also taps,
 * because clipping must hide a widget from the pointer as well as from the eye.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class DrawOrderTests
{
    /// <summary>
    /// Shared by the tests that count or place sprites and do not need to tell pictures apart by
    /// name.
    /// </summary>
    private static readonly ImageData Pixel = new("pixel", 4, 4);

    [Fact]
    public void World_sprites_and_texts_by_one_layer_and_order_then_the_interface_roots_by_sort_order()
    {
        using var ui = new UiScene((hud, scene) =>
        {
            // Made in a jumbled order on purpose.
            var overlay = scene.CreateObject("Loading");
            overlay.AddComponent(new CanvasRoot { SortOrder = 100 });
            overlay.CreateUiChild("Cover", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).AddComponent(new UiImage { Sprite = new ImageData("cover", 1, 1) });

            // No layer is given, and the expected list puts this text between grass (order 0) and
            // road (order 5), so texts and sprites are sorted together within the default layer.
            scene.CreateObject("Price").AddComponent(new TextRenderer { Text = "$5", OrderInLayer = 3 });
            scene.CreateObject("Car").AddComponent(new SpriteRenderer { Sprite = new ImageData("car", 1, 1), SortingLayer = SortingLayer.Board, OrderInLayer = 0 });
            scene.CreateObject("Road").AddComponent(new SpriteRenderer { Sprite = new ImageData("road", 1, 1), SortingLayer = SortingLayer.Default, OrderInLayer = 5 });
            // Order -1 puts the shadow under the car, yet above the road with its order 5, because
            // the layer is compared before the order.
            scene.CreateObject("Shadow").AddComponent(new SpriteRenderer { Sprite = new ImageData("shadow", 1, 1), SortingLayer = SortingLayer.Board, OrderInLayer = -1 });
            scene.CreateObject("Grass").AddComponent(new SpriteRenderer { Sprite = new ImageData("grass", 1, 1), SortingLayer = SortingLayer.Default, OrderInLayer = 0 });

            var panel = hud.CreateUiChild("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            panel.AddComponent(new UiImage { Sprite = new ImageData("panel", 1, 1) });
            panel.CreateUiChild("Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50)).AddComponent(new UiImage { Sprite = new ImageData("icon", 1, 1) });
            panel.AddComponent(new UiLabel { Text = "Shop" }); // same object: after the panel image, before the child
        });
        var names = new List<string>();
        // Every drawing in this scene has a text or a named sprite. A plain box without an image
        // would break this lookup.
        foreach (var c in ui.World.DrawList.Commands)
            names.Add(c.Kind == DrawCommandKind.Text ? c.Text! : c.Image!.Name);
        Assert.Equal(["grass", "$5", "road", "shadow", "car", "panel", "Shop", "icon", "cover"], names);
        // Four world sprites plus panel, icon and cover make seven; the price and the shop label
        // are the two texts.
        Assert.Equal(7, ui.World.DrawList.CountOf(DrawCommandKind.Sprite));
        Assert.Equal(2, ui.World.DrawList.CountOf(DrawCommandKind.Text));
    }

    [Fact]
    public void Switched_off_and_destroyed_drawings_leave_the_list()
    {
        SpriteRenderer car = null!, road = null!;
        using var ui = new UiScene((_, scene) =>
        {
            car = scene.CreateObject("Car").AddComponent(new SpriteRenderer { Sprite = Pixel });
            road = scene.CreateObject("Road").AddComponent(new SpriteRenderer { Sprite = Pixel });
        });
        Assert.Equal(2, ui.World.DrawList.CountOf(DrawCommandKind.Sprite));
        car.SceneObject.SetActive(false);
        road.SceneObject.Destroy();
        // The list is rebuilt by a frame, so the switch-off and the destruction show after this
        // step.
        ui.Step();
        Assert.Equal(0, ui.World.DrawList.CountOf(DrawCommandKind.Sprite));
        car.SceneObject.SetActive(true);
        ui.Step();
        // Just the car comes back: a switched-off object can be shown again, a destroyed one
        // cannot.
        Assert.Equal(1, ui.World.DrawList.CountOf(DrawCommandKind.Sprite));
    }

    [Fact]
    public void A_world_sprite_follows_position_rotation_and_negative_scale()
    {
        using var ui = new UiScene((_, scene) =>
        {
            var parent = scene.CreateObject("Lane");
            parent.Transform.LocalPosition = new Vector3(1, 2, 0);
            // A negative x scale mirrors the lane, and the car inherits both the mirroring and the
            // doubled width.
            parent.Transform.LocalScale = new Vector3(-2, 1, 1);
            var car = scene.CreateObject("Car", parent);
            car.Transform.LocalRotation = 30;
            car.AddComponent(new SpriteRenderer { Sprite = Pixel, Size = new Vector2(1, 0.5f), Color = new Color32(255, 0, 0), Alpha = 0.5f });
        });
        var s = ui.World.DrawList.OfKind(DrawCommandKind.Sprite).Single();
        float ppu = ui.World.Camera.PixelsPerUnit;
        // The car has no offset of its own, so its centre is the lane's position (1, 2).
        Assert.Equal(ui.World.Camera.WorldToScreen(new Vector3(1, 2, 0)), s.Center);
        // Width is 1 × 2 units and height 0.5 × 1, both in pixels per unit. The size stays
        // positive, and the minus sign of the scale is carried by FlipX.
        Assert.Equal(new Vector2(2 * ppu, 0.5f * ppu), s.Size);
        Assert.Equal(-30, s.Rotation, 3); // counter-clockwise in the world, clockwise on screen is positive
        Assert.True(s.FlipX);
        Assert.False(s.FlipY);
        // Alpha 0.5 of 255 is 127.5, which rounds up to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), s.Color);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_clear_group_draws_nothing()
    {
        AlphaGroup outer = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var a = hud.CreateUiChild("Dialog", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 500));
            outer = a.AddComponent(new AlphaGroup { Alpha = 0.5f });
            a.AddComponent(new UiImage { Color = new Color32(10, 20, 30, 255) });
            var b = a.CreateUiChild("Row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            b.AddComponent(new AlphaGroup { Alpha = 0.5f });
            b.AddComponent(new UiImage { Color = new Color32(10, 20, 30, 200) });
            b.AddComponent(new UiLabel { Text = "x", Color = Color32.White, OutlineWidth = 2 });
        });
        var boxes = ui.World.DrawList.OfKind(DrawCommandKind.RoundedRect);
        // The dialog box gets 255 × 0.5, rounded to 128. The row lies under both groups, so it
        // gets 200 × 0.5 × 0.5 = 50.
        Assert.Equal([128, 50], boxes.Select(r => (int)r.Color.A));
        var text = ui.World.DrawList.OfKind(DrawCommandKind.Text).Single();
        Assert.Equal(64, text.Color.A);
        // The outline must fade with its text: 255 × 0.25 = 63.75, rounded to 64 for both.
        Assert.Equal(64, text.OutlineColor.A);

        outer.Alpha = 0;
        ui.Step();
        // The list is quite empty: clear widgets are left out, not added with alpha 0.
        Assert.Equal(0, ui.World.DrawList.Count);
    }

    [Fact]
    public void A_disabled_button_is_drawn_grey_with_everything_on_it()
    {
        UiButton button = null!;
        using var ui = new UiScene((hud, _) =>
        {
            button = UiScene.AddButton(hud, "Buy", Vector2.Zero, new Vector2(200, 100));
            button.SceneObject.CreateUiChild("Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100))
                .AddComponent(new UiLabel { Text = "Buy", Color = Color32.White });
        });
        // Entry 0 is the button's own box and entry 1 the caption, since a parent is drawn before
        // its children.
        Assert.Equal(Color32.White, ui.World.DrawList[0].Color);
        button.Interactable = false;
        ui.Step();
        Assert.Equal(Color32.DisabledTint, ui.World.DrawList[0].Color);
        // The caption is a separate object that was never disabled itself, so the tint has to come
        // down from the button above it.
        Assert.Equal(Color32.DisabledTint, ui.World.DrawList[1].Color);
    }

    [Fact]
    public void Clipping_children_wraps_them_in_a_clip_and_takes_no_presses_outside_it()
    {
        var clicks = new List<string>();
        using var ui = new UiScene((hud, _) =>
        {
            var view = hud.CreateUiChild("View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            view.GetRectTransform().ClipsChildren = true;
            // The row spans y 710 to 910 and the view 860 to 1060, so just the strip from 860 to
            // 910 is visible and can be pressed.
            UiScene.AddButton(view, "Row", new Vector2(0, 150), new Vector2(300, 200), clicks); // half of it sticks out above
        });
        var kinds = new List<DrawCommandKind>();
        foreach (var c in ui.World.DrawList.Commands)
            kinds.Add(c.Kind);
        // The view draws nothing itself. Push and pop must enclose the child, or the clip would
        // spill onto whatever is drawn next.
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.RoundedRect, DrawCommandKind.PopClip], kinds);
        RectLayoutTests.AssertRect(new Rect(340, 860, 400, 200), ui.World.DrawList[0].Bounds);

        // At y 780 the tap is inside the button but outside the view, so it falls through to the
        // world; at y 880 it is inside both.
        ui.Tap(new Vector2(540, 960 - 180)); // on the button's part above the view
        ui.Tap(new Vector2(540, 960 - 80));
        Assert.Equal(["Row"], clicks);
        Assert.Equal(1, ui.WorldListener.PressesHeard);
    }

    [Fact]
    public void World_canvas_and_interface_points_convert_both_ways()
    {
        using var ui = new UiScene((_, _) => { });
        // An off-centre camera with a size set by hand, so a conversion that ignored the camera's
        // place would show up below.
        ui.World.Camera.Center = new Vector2(3, -2);
        ui.World.Camera.OrthographicSize = 6;
        var world = new Vector3(4.5f, 1.25f, 0);
        var canvas = ui.Canvas.WorldToCanvas(world);
        var back = ui.Canvas.CanvasToWorld(canvas);
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
        // The middle of the screen must map to the camera's centre, a fixed point that a mere
        // round trip would not prove.
        Assert.Equal(ui.World.Camera.ScreenToWorld(new Vector2(540, 960)), new Vector2(3, -2));

        // A widget put at a world point sits over it on the canvas (a coin flying to a counter starts there).
        var coin = ui.Hud.CreateUiChild("Coin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)).GetRectTransform();
        // WorldToUi gives a value for Transform.Position, while WorldToCanvas gives a canvas
        // point. After a layout both must name the same place.
        coin.Transform.Position = ui.Canvas.WorldToUi(world);
        // CanvasPosition is read from the last layout, so a frame has to run before the
        // comparison.
        ui.Step();
        var at = coin.CanvasPosition;
        Assert.Equal(canvas.X, at.X, 3);
        Assert.Equal(canvas.Y, at.Y, 3);
        var ui3 = ui.Canvas.UiToWorld(coin.Transform.Position);
        Assert.Equal(world.X, ui3.X, 4);
        Assert.Equal(world.Y, ui3.Y, 4);
    }
}
