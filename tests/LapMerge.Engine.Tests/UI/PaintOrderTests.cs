/*
 * Checks that world sprites and canvas roots share one paint order by sorting layer, and that
 * presses follow the same order from the top down. The helpers build roots and named pictures, so
 * the draw list can be read back as a list of names. The first two tests compare that list, before
 * and after layers change. The last stacks a sky button, a car, the interface and a modal panel,
 * taps one point and sees whether a button, the world or nobody got it.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class PaintOrderTests
{
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// Relies on every command having a text or an image, so scenes read through it must not hold
    /// plain boxes.
    /// </summary>
    private static string NameOf(in DrawCommand c) => c.Kind == DrawCommandKind.Text ? c.Text! : c.Image!.Name;

    /// <summary>
    /// Roots in the same layer are ordered by the order given here.
    /// </summary>
    private static SceneObject AddRoot(Scene scene, string name, SortingLayer layer, int order = 0)
    {
        var root = scene.CreateObject(name);
        root.AddComponent(new CanvasRoot { SortingLayer = layer, SortOrder = order });
        return root;
    }

    /// <summary>
    /// Gives the object and its image the same name, and NameOf later reads the image's.
    /// </summary>
    private static void AddPicture(SceneObject parent, string name, Vector2 size) =>
        parent.CreateUiChild(name, new Vector2(0.5f, 0.5f), Vector2.Zero, size).AddComponent(new UiImage { Sprite = new ImageData(name, 1, 1) });

    [Fact]
    public void A_board_sprite_draws_over_the_backdrop_canvas_and_under_the_interface_fly_ins_messages_and_overlay()
    {
        using var ui = new UiScene((hud, scene) =>
        {
            // Made top to bottom, so only the layers can put them right.
            AddPicture(AddRoot(scene, "Loading", SortingLayer.Overlay), "cover", new Vector2(50, 50));
            AddPicture(AddRoot(scene, "Toasts", SortingLayer.Message), "toast", new Vector2(50, 50));
            AddPicture(AddRoot(scene, "Flights", SortingLayer.FlyIn), "coin", new Vector2(50, 50));
            AddPicture(hud, "panel", new Vector2(50, 50));
            scene.CreateObject("Car").AddComponent(new SpriteRenderer { Sprite = new ImageData("car", 1, 1), SortingLayer = SortingLayer.Board });
            scene.CreateObject("Lane").AddComponent(new SpriteRenderer { Sprite = new ImageData("lane", 1, 1), SortingLayer = SortingLayer.Track });
            // As large as the whole canvas and made last, so it would cover everything if creation
            // order counted.
            AddPicture(AddRoot(scene, "Sky", SortingLayer.Backdrop), "sky", new Vector2(1080, 1920));
        });
        var names = new List<string>();
        foreach (var c in ui.World.DrawList.Commands)
            names.Add(NameOf(c));
        Assert.Equal(["sky", "lane", "car", "panel", "coin", "toast", "cover"], names);
        // The list of roots follows the paint order too; the car and the lane are not in it
        // because they are no canvas roots.
        Assert.Equal(["Sky", "Hud", "Flights", "Toasts", "Loading"], ui.Canvas.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Changing_a_layer_or_order_moves_the_drawing_in_the_next_frame()
    {
        SpriteRenderer car = null!;
        CanvasRoot sky = null!;
        using var ui = new UiScene((hud, scene) =>
        {
            AddPicture(hud, "panel", new Vector2(50, 50));
            var skyRoot = AddRoot(scene, "Sky", SortingLayer.Backdrop);
            sky = skyRoot.GetComponent<CanvasRoot>()!;
            AddPicture(skyRoot, "sky", new Vector2(50, 50));
            car = scene.CreateObject("Car").AddComponent(new SpriteRenderer { Sprite = new ImageData("car", 1, 1), SortingLayer = SortingLayer.Board });
        });
        List<string> Drawn()
        {
            var names = new List<string>();
            foreach (var c in ui.World.DrawList.Commands)
                names.Add(NameOf(c));
            return names;
        }
        // The list left by the frame run while the scene was built, before any change.
        Assert.Equal(["sky", "car", "panel"], Drawn());

        car.SortingLayer = SortingLayer.FlyIn;
        ui.Step();
        // A world sprite can rise above the interface: its layer decides, not its being part of
        // the world.
        Assert.Equal(["sky", "panel", "car"], Drawn());

        sky.SortingLayer = SortingLayer.Ui;
        // The sky now shares the interface layer with the panel's root, and the higher order lifts
        // it above. The car stays on top in its later layer.
        sky.SortOrder = 1;
        ui.Step();
        Assert.Equal(["panel", "sky", "car"], Drawn());
    }

    // The frame from the bottom: a sky canvas that is one big button, a car on the board in the
    // middle of the screen (200×100 pixels), a see-through interface area over everything with a
    // shop button on the car's right end, and a modal panel that can be opened over it all.
    [Theory]
    [InlineData("on the car under the see-through interface", "world")]
    [InlineData("on the shop button over the car", "Shop")]
    [InlineData("on the sky beside the car", "Sky")]
    [InlineData("on the car with a modal panel open", "nobody")]
    [InlineData("on the car set behind the sky", "Sky")]
    [InlineData("on the car switched off", "Sky")]
    [InlineData("on the end of a car turned upright", "world")]
    [InlineData("where a turned car's side was", "Sky")]
    [InlineData("on a price tag in the world", "world")]
    public void A_press_goes_to_what_lies_topmost_in_the_paint_order(string situation, string expected)
    {
        var clicks = new List<string>();
        SpriteRenderer car = null!;
        SceneObject modal = null!;
        using var ui = new UiScene((hud, scene) =>
        {
            var sky = AddRoot(scene, "SkyRoot", SortingLayer.Backdrop);
            // Fills the canvas, so a press that finds nothing above it ends here and not in the
            // world.
            UiScene.AddButton(sky, "Sky", Vector2.Zero, new Vector2(1080, 1920), clicks);

            var carObject = scene.CreateObject("Car");
            // 2×1 units are 200×100 pixels here, so the car covers x 440 to 640 and y 910 to 1010.
            car = carObject.AddComponent(new SpriteRenderer { Sprite = new ImageData("car", 1, 1), Size = new Vector2(2, 1), SortingLayer = SortingLayer.Board });
            var tag = scene.CreateObject("Tag");
            tag.Transform.LocalPosition = new Vector3(0, 5, 0);
            tag.AddComponent(new TextRenderer { Text = "$5", FontSize = 1f, SortingLayer = SortingLayer.Board });

            // Stretched over the whole canvas but draws nothing, so it must not take presses meant
            // for the car.
            hud.CreateChild("SeeThrough").GetRectTransform().Stretch();
            // Spans x 610 to 650, so the tap at x 630 is over both the shop button and the car's
            // right end.
            UiScene.AddButton(hud, "Shop", new Vector2(90, 0), new Vector2(40, 40), clicks);

            // Its box is 600 pixels above the centre, away from the tap, so that case tests the
            // blocking around the panel and not a hit on it.
            modal = AddRoot(scene, "Dialogs", SortingLayer.Ui, 10).CreateUiChild("Dialog", new Vector2(0.5f, 0.5f), new Vector2(0, 600), new Vector2(300, 300));
            modal.GetRectTransform().BlocksBelow = true;
            modal.SetActive(false);
        });
        var at = Center;
        switch (situation)
        {
            case "on the shop button over the car": at = Center + new Vector2(90, 0); break;
            case "on the sky beside the car": at = Center + new Vector2(0, 200); break;
            case "on the car with a modal panel open": modal.SetActive(true); break;
            // In the sky's own layer, order -1 puts the car below the sky root's 0, so the button
            // now covers it.
            case "on the car set behind the sky": car.SortingLayer = SortingLayer.Backdrop; car.OrderInLayer = -1; break;
            case "on the car switched off": car.Enabled = false; break;
            // Turned by 90 degrees the car reaches from y 860 to 1060, so y 1040 is on it although
            // the unturned car ended at 1010.
            case "on the end of a car turned upright": car.Transform.LocalRotation = 90; at = Center + new Vector2(0, 80); break;
            // x 460 was on the lying car, but the upright one covers just 490 to 590, so the hit
            // test must use the turned shape and not the old box.
            case "where a turned car's side was": car.Transform.LocalRotation = 90; at = Center + new Vector2(-80, 0); break;
            // The tag stands 5 units up, which is 500 pixels above the centre.
            case "on a price tag in the world": at = Center - new Vector2(0, 500); break;
        }
        // Hit tests read the last layout, so the changes above need a frame before the tap.
        ui.Step();

        ui.Tap(at);

        string heard = clicks.Count == 1 ? clicks[0] : ui.WorldListener.PressesHeard == 1 ? "world" : "nobody";
        // Checked before the name, because a press heard by both a button and the world would
        // otherwise pass as the button's.
        Assert.True(clicks.Count + ui.WorldListener.PressesHeard <= 1, "the press went to one place at most");
        Assert.Equal(expected, heard);
    }
}
