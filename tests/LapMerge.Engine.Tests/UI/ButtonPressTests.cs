/*
 * Drives buttons, toggles and modal panels with a scripted pointer, and checks who receives a
 * press: a widget, the world or nobody. Each test builds its widgets in the callback given to
 * UiScene, which runs during construction, so variables set there are ready afterwards. The test
 * then sends Down, Move, Up or Tap and reads the click list, the widget state and the counts kept
 * by WorldListener. The order matters, because the owner of a gesture is settled at the press and
 * later changes to the widget do not pass it on.
 */
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

public class ButtonPressTests
{
    /// <summary>
    /// The middle of the 1080×1920 canvas, so a widget anchored at the centre with zero offset lies
    /// under it.
    /// </summary>
    private static readonly Vector2 Center = new(540, 960);
    /// <summary>
    /// Lower left of the canvas, clear of the widgets these tests place, so a press here reaches
    /// the world unless a modal panel blocks it.
    /// </summary>
    private static readonly Vector2 Outside = new(100, 1800);

    // What happens to the button before or during the press, what the click count should be, and
    // whether the press is left to the world.
    [Theory]
    [InlineData("press and release on it", 1, false)]
    [InlineData("release elsewhere", 0, false)]
    [InlineData("slide off and back before release", 1, false)]
    [InlineData("disabled", 0, false)]
    [InlineData("disabled while held", 0, false)]
    [InlineData("hidden", 0, true)]
    [InlineData("hidden while held", 0, false)]
    [InlineData("destroyed while held", 0, false)]
    [InlineData("under an alpha-0 group", 0, true)]
    [InlineData("under a non-interactable group", 0, true)]
    public void Clicks_only_when_press_and_release_land_on_the_same_shown_interactable_button(string situation, int expectedClicks, bool worldHearsPress)
    {
        var clicks = new List<string>();
        UiButton button = null!;
        AlphaGroup group = null!;
        using var ui = new UiScene((hud, _) =>
        {
            // The panel has no image or label, so it takes no press itself. The cases where the
            // world hears a press at the centre depend on that.
            var panel = hud.CreateUiChild("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
            group = panel.AddComponent<AlphaGroup>();
            button = UiScene.AddButton(panel, "Buy", Vector2.Zero, new Vector2(200, 100), clicks);
        });
        // These changes come before the press and decide whether the button can take it. A
        // disabled button still takes the press and swallows it, while a hidden one, or one under
        // a clear or non-interactable group, lets it through to the world.
        switch (situation)
        {
            case "disabled": button.Interactable = false; break;
            case "hidden": button.SceneObject.SetActive(false); break;
            case "under an alpha-0 group": group.Alpha = 0f; break;
            case "under a non-interactable group": group.Interactable = false; break;
        }

        ui.Down(Center);
        // These changes come while the button already holds the press. They can cancel the click,
        // but the world must still hear neither the press nor the release.
        switch (situation)
        {
            case "release elsewhere": ui.Move(Outside); break;
            // The second move ends at (590, 970), inside the button's 440 to 640 by 910 to 1010,
            // though not at the point first pressed.
            case "slide off and back before release": ui.Move(Outside); ui.Move(Center + new Vector2(50, 10)); break;
            // The extra frame lets the change take effect while the pointer is still down, before
            // the release is handled.
            case "disabled while held": button.Interactable = false; ui.Step(); break;
            case "hidden while held": button.SceneObject.SetActive(false); ui.Step(); break;
            case "destroyed while held": button.SceneObject.Destroy(); ui.Step(); break;
        }
        ui.Up();

        Assert.Equal(expectedClicks, clicks.Count);
        Assert.Equal(worldHearsPress ? 1 : 0, ui.WorldListener.PressesHeard);
        // The release goes where the press went, so the world never hears half a gesture.
        Assert.Equal(worldHearsPress ? 1 : 0, ui.WorldListener.ReleasesHeard);
    }

    [Fact]
    public void A_press_on_a_widget_is_marked_for_the_whole_gesture_and_a_press_beside_it_is_the_worlds()
    {
        using var ui = new UiScene((hud, _) => UiScene.AddButton(hud, "Shop", Vector2.Zero, new Vector2(200, 100)));
        var pointer = ui.World.Pointer;

        ui.Down(Center);
        Assert.True(pointer.IsCapturedByUi);
        ui.Move(Outside); // dragging off the widget does not hand the press to the board
        Assert.False(pointer.IsForWorld);
        ui.Up();
        // The mark outlasts the release, so code that reacts to the pointer going up still sees a
        // gesture that belongs to the interface.
        Assert.False(pointer.IsForWorld);

        // A new press is judged afresh, and the mark of the earlier gesture must not leak into it.
        ui.Down(Outside);
        Assert.False(pointer.IsCapturedByUi);
        Assert.True(pointer.IsForWorld);
        ui.Up();
        Assert.Equal(1, ui.WorldListener.PressesHeard);
    }

    [Fact]
    public void The_topmost_widget_takes_the_press_and_a_label_on_a_button_presses_the_button()
    {
        var clicks = new List<string>();
        using var ui = new UiScene((hud, scene) =>
        {
            // Lower spans x 390 to 690 and Upper 540 to 740, so the tap at x 640 hits both and the
            // tap at x 420 hits Lower alone.
            UiScene.AddButton(hud, "Lower", Vector2.Zero, new Vector2(300, 300), clicks);
            var upper = UiScene.AddButton(hud, "Upper", new Vector2(100, 0), new Vector2(200, 100), clicks);
            var caption = upper.SceneObject.CreateUiChild("Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            // The label covers the whole of Upper and takes raycasts, so the press lands on it
            // first and has to be passed up to the button that is its parent.
            caption.AddComponent(new UiLabel { Text = "Go", RaycastTarget = true });

            // A root made first but sorted higher lies above the head-up display everywhere.
            var overlay = scene.CreateObject("Overlay");
            overlay.AddComponent(new CanvasRoot { SortOrder = 10 });
            UiScene.AddButton(overlay, "Overlay", new Vector2(0, -400), new Vector2(100, 100), clicks);
            // Same place and size as the overlay's button and made after it, so creation order
            // alone would give the wrong winner.
            UiScene.AddButton(hud, "UnderOverlay", new Vector2(0, -400), new Vector2(100, 100), clicks);
        });

        ui.Tap(Center + new Vector2(100, 0)); // both buttons, the later sibling is on top
        ui.Tap(Center + new Vector2(-120, 0)); // only the lower one
        ui.Tap(Center + new Vector2(0, 400)); // canvas y is down: 400 px below the centre
        Assert.Equal(["Upper", "Lower", "Overlay"], clicks);
    }

    [Fact]
    public void An_open_modal_panel_eats_presses_outside_its_widgets()
    {
        var clicks = new List<string>();
        SceneObject dialog = null!;
        using var ui = new UiScene((hud, scene) =>
        {
            UiScene.AddButton(hud, "HudButton", new Vector2(0, 600), new Vector2(200, 100), clicks);
            var dialogs = scene.CreateObject("Dialogs");
            dialogs.AddComponent(new CanvasRoot { SortOrder = 5 });
            dialog = dialogs.CreateUiChild("Dialog", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 800));
            // Makes the dialog modal: presses outside its 800×800 box stop here too, and reach
            // neither lower roots nor the world.
            dialog.GetRectTransform().BlocksBelow = true;
            dialog.AddComponent<UiImage>();
            UiScene.AddButton(dialog, "Close", new Vector2(0, -300), new Vector2(200, 100), clicks);
        });
        // Anchored offsets count y upwards and canvas points count it downwards, so the offset of
        // +600 becomes 960 - 600 = 360.
        var hudButton = new Vector2(540, 960 - 600);

        ui.Tap(hudButton); // outside the panel, over a button of the display below
        ui.Tap(Outside); // outside the panel, over the board
        Assert.Empty(clicks);
        Assert.Equal(0, ui.WorldListener.PressesHeard);

        ui.Tap(new Vector2(540, 960 + 300));
        Assert.Equal(["Close"], clicks);

        // Closing the dialog lifts the block, and the same two taps now reach the button and the
        // world.
        dialog.SetActive(false);
        ui.Tap(hudButton);
        ui.Tap(Outside);
        Assert.Equal(["Close", "HudButton"], clicks);
        Assert.Equal(1, ui.WorldListener.PressesHeard);
    }

    [Fact]
    public void A_held_button_looks_pressed_only_while_the_pointer_is_over_it()
    {
        UiButton button = null!;
        using var ui = new UiScene((hud, _) => button = UiScene.AddButton(hud, "B", Vector2.Zero, new Vector2(200, 100)));
        // The button is the single rounded box in the scene, so Single also fails if a second one
        // is drawn.
        float DrawnWidth() => ui.World.DrawList.OfKind(Engine.Rendering.DrawCommandKind.RoundedRect).Single().Size.X;

        ui.Down(Center);
        Assert.True(button.IsPressed);
        // No Step is needed before reading the draw list, since Down runs a frame of its own.
        Assert.Equal(200 * UiButton.DefaultPressedScale, DrawnWidth(), 3);
        // The pointer is still down here, so the pressed look follows the pointer's place and not
        // just the hold.
        ui.Move(Outside);
        Assert.False(button.IsPressed);
        Assert.Equal(200, DrawnWidth(), 3);
        ui.Move(Center);
        ui.Up();
        Assert.False(button.IsPressed);
        Assert.Equal(200, DrawnWidth(), 3);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_others_still_run()
    {
        var clicks = new List<string>();
        using var ui = new UiScene((hud, _) =>
        {
            var b = UiScene.AddButton(hud, "B", Vector2.Zero, new Vector2(200, 100));
            // Registered first on purpose: a plain invoke of the event would stop at this
            // exception and never reach the second handler.
            b.Clicked += () => throw new InvalidOperationException("boom");
            b.Clicked += () => clicks.Add("second");
        });
        ui.Tap(Center);
        Assert.Equal(["second"], clicks);
        Assert.True(ui.Test.LogSink.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_shows_the_matching_look()
    {
        var heard = new List<bool>();
        UiToggle toggle = null!;
        using var ui = new UiScene((hud, _) =>
        {
            var obj = hud.CreateUiChild("Music", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            obj.AddComponent<UiImage>();
            toggle = obj.AddComponent<UiToggle>();
            toggle.OnLook = obj.CreateUiChild("On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            toggle.OffLook = obj.CreateUiChild("Off", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            toggle.Changed += heard.Add;
        });
        // The toggle starts off, and the On picture has been hidden to match before any click.
        Assert.False(toggle.OnLook!.ActiveSelf);
        ui.Tap(Center);
        ui.Tap(Center);
        ui.Tap(Center);
        Assert.Equal([true, false, true], heard);
        Assert.True(toggle.OnLook.ActiveSelf);
        Assert.False(toggle.OffLook!.ActiveSelf);

        toggle.SetWithoutNotify(false);
        // Setting the value silently still swaps the looks, but the count stays at the three
        // changes made by the taps.
        Assert.Equal(3, heard.Count);
        Assert.True(toggle.OffLook.ActiveSelf);
    }
}
