/*
 * Runs dialog windows inside a whole application scene and follows what opening and closing them
 * does to the application's current dialog, the board's touches, the presses on what lies below,
 * the panel's scale and the bound texts. Screen builds the widgets, then the tests call EnableHud
 * and DisableHud or tap at canvas points. The application holds one current dialog, so opening a
 * second window closes the first. The GameStatics collection keeps these tests from running in
 * parallel with others in it, since they share static state.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Tests.Application;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

/// <summary>The kit's windows in a running game: opening, closing, the veil, the scale-in and the language.</summary>
[Collection("GameStatics")]
public sealed class KitWindowTests
{
    /// <summary>
    /// One frame at 60 per second, used for the single steps and for the taps.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly Rect WindowBox = KitLayout.CentredOnCanvas(new Vector2(800f, 700f));
    private static readonly Rect BelowBox = new(390f, 1600f, 300f, 100f);

    /// <summary>A canvas with a button at <see cref="BelowBox"/> and, over it, two feature windows.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Instantiate runs the template's callback, which fills the properties; the step after it
        /// lays the widgets out, so their canvas rectangles can be tapped.
        /// </summary>
        public Screen(AppScene app)
        {
            var kit = new UiKit(null);
            app.Game.World.Instantiate(new ObjectTemplate("Screen", root =>
            {
                root.AddComponent<CanvasRoot>();
                Below = kit.Button(root, "Below", BelowBox, ButtonColor.Blue, "below").Button;
                Below.Clicked += () => BelowClicks++;
                Shop = kit.Dialog<DialogWindow>(root, "Shop", WindowBox);
                // Binds a function and not a string, so the window can read the text again in
                // whatever language is current.
                Shop.BindText(Shop._Title, () => ApplicationLanguage.Text_label_shop);
                Settings = kit.Dialog<DialogWindow>(root, "Settings", WindowBox);
            }), null);
            app.Game.Step(Frame);
        }

        public UiButton Below { get; private set; } = null!;
        public int BelowClicks { get; private set; }
        public DialogWindow Shop { get; private set; } = null!;
        public DialogWindow Settings { get; private set; } = null!;
    }

    private static void Tap(AppScene app, Vector2 at) => app.Game.Host.Tap(at, Frame);

    [Fact]
    public void An_open_window_is_the_current_dialog_takes_the_board_s_touches_and_a_second_one_closes_it()
    {
        using var app = new AppScene();
        // The board must exist before a window opens, because the test watches its _IsTouchReady
        // drop and return.
        var board = app.Game.Spawn("Board", new GameManager(app.App._ItemNodeGroupData!, app.App._LevelData!));
        var screen = new Screen(app);
        app.Game.Step(Frame);
        var events = new List<string>();
        screen.Shop.Opened += () => events.Add("shop opened");
        screen.Shop.Closed += () => events.Add("shop closed");

        screen.Shop.EnableHud();
        Assert.True(screen.Shop.IsShown);
        Assert.Equal(1f, screen.Shop._Panel!.Transform.LocalScale.X); // feature windows appear directly
        Assert.Same(screen.Shop, app.App._IDialog);
        Assert.True(app.App.IsDialogEnable);
        Assert.False(board._IsTouchReady);

        // Opening the second window hides the first and raises its Closed event without a call to
        // DisableHud, and the current dialog passes straight on to the new window.
        screen.Settings.EnableHud();
        Assert.False(screen.Shop.IsShown);
        Assert.True(screen.Settings.IsShown);
        Assert.Same(screen.Settings, app.App._IDialog);
        Assert.Equal(["shop opened", "shop closed"], events);

        // Closing the last window clears the current dialog and gives the touches back to the
        // board.
        screen.Settings.DisableHud();
        Assert.Null(app.App._IDialog);
        Assert.False(app.App.IsDialogEnable);
        Assert.True(board._IsTouchReady);
    }

    [Fact]
    public void The_veil_keeps_presses_from_what_lies_below_until_the_close_button_closes_the_window()
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        // Proves first that the button works with no window open; otherwise the unchanged count
        // under the veil would show nothing.
        Tap(app, BelowBox.Center);
        Assert.Equal(1, screen.BelowClicks);

        screen.Shop.EnableHud();
        app.Game.StepSeconds(0.3);
        Tap(app, BelowBox.Center); // beside the window, on its veil
        Assert.Equal(1, screen.BelowClicks);

        Tap(app, screen.Shop._CloseButton!.RectTransform.CanvasRect.Center);
        Assert.False(screen.Shop.IsShown);
        Assert.Null(app.App._IDialog);
        // The whole sound list is compared: the close button made the one sound, and neither the
        // press on the veil nor the earlier one on the button below added any.
        Assert.Equal(["TapOnButton"], app.Sounds);

        Tap(app, BelowBox.Center);
        Assert.Equal(2, screen.BelowClicks);
    }

    /// <summary>
    /// scaleAtOnce is the panel's scale before any frame has passed: 0 when it scales in, 1 when it
    /// appears directly.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Showing_scales_the_panel_in_over_a_fifth_of_a_second_unless_it_appears_directly(bool scaleIn, float scaleAtOnce)
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        screen.Shop._ScaleIn = scaleIn;
        var panel = screen.Shop._Panel!.Transform;

        screen.Shop.EnableHud();
        Assert.Equal(scaleAtOnce, panel.LocalScale.X);

        app.Game.StepSeconds(0.1);
        // One line serves both cases: halfway through, a scaling panel is above 0 and not yet 1,
        // while a direct one is already exactly 1.
        Assert.Equal(scaleIn, panel.LocalScale.X is > 0f and not 1f);
        // Brings the total to 0.25 s, past the fifth of a second the scaling takes.
        app.Game.StepSeconds(0.15);
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void An_open_window_rewrites_its_texts_on_a_language_change_and_a_hidden_one_catches_up_when_it_shows()
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        var title = screen.Shop._Title!;
        string english = ApplicationLanguage.Text_label_shop;

        screen.Shop.EnableHud();
        Assert.Equal(english, title.Text);
        app.ChangeLanguage(LanguageId.French);
        string french = ApplicationLanguage.Text_label_shop;
        Assert.NotEqual(english, french);
        Assert.Equal(french, title.Text);

        screen.Shop.DisableHud();
        app.ChangeLanguage(LanguageId.German);
        // The hidden window keeps the French title although the language is now German; its text
        // is written again only when it is shown.
        Assert.Equal(french, title.Text);

        screen.Shop.EnableHud();
        Assert.Equal(ApplicationLanguage.Text_label_shop, title.Text);
    }
}
