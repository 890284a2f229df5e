/*
 * Opens and closes two feature dialogs over a running canvas to pin down how one replaces the
 * other, how the veil blocks presses, how the panel scales in and when bound texts are rewritten.
 * Screen builds a button and two windows in the same box, then spawns a dialog for each; both
 * dialogs write to one Notes list, which keeps their hooks in order. The tests then read the
 * window, the application's current dialog and the board's touch flag. An AppScene has to exist
 * first, since Screen spawns into its game and steps it one frame.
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

namespace LapMerge.Game.Tests.Features;

/// <summary>Feature dialogs in a running game: opening, closing, the veil, the scale-in and the language.</summary>
[Collection("GameStatics")]
public sealed class DialogManagerTests
{
    private const float Frame = 1f / 60f;
    private static readonly Rect WindowBox = KitLayout.CentredOnCanvas(new Vector2(800f, 700f));
    /// <summary>
    /// Has to stay clear of WindowBox: a tap on its centre while a window is open must meet the
    /// veil, not the panel.
    /// </summary>
    private static readonly Rect BelowBox = new(390f, 1600f, 300f, 100f);

    /// <summary>A canvas with a button at <see cref="BelowBox"/> and, over it, two feature dialogs.</summary>
    private sealed class Screen
    {
        public Screen(AppScene app)
        {
            var kit = new UiKit(null);
            // Filled inside the Instantiate callback, which must have run by the time the two
            // dialogs are spawned with them below.
            PlainWindowView? shop = null, settings = null;
            app.Game.World.Instantiate(new ObjectTemplate("Screen", root =>
            {
                root.AddComponent<CanvasRoot>();
                Below = kit.Button(root, "Below", BelowBox, ButtonColor.Blue, "below").Button;
                Below.Clicked += () => BelowClicks++;
                shop = PlainWindowView.Build(root, "Shop", WindowBox);
                // The title is bound to a function, not a string, so it can be read again after a
                // language change; the language test depends on this.
                shop.Window.BindText(shop.Window._Title, () => ApplicationLanguage.Text_label_shop);
                settings = PlainWindowView.Build(root, "Settings", WindowBox);
            }), null);
            Shop = app.Game.Spawn("ShopManager", new FirstDialog(shop!, Notes));
            Settings = app.Game.Spawn("SettingsManager", new SecondDialog(settings!, Notes));
            app.Game.Step(Frame);
        }

        public UiButton Below { get; private set; } = null!;
        public int BelowClicks { get; private set; }
        public List<string> Notes { get; } = [];
        public FirstDialog Shop { get; }
        public SecondDialog Settings { get; }
        public UiWindow ShopWindow => Shop.View.Window;
    }

    private static void Tap(AppScene app, Vector2 at) => app.Game.Host.Tap(at, Frame);

    [Fact]
    public void An_open_window_is_the_current_dialog_takes_the_board_s_touches_and_a_second_one_closes_it()
    {
        using var app = new AppScene();
        var board = app.Game.Spawn("Board", new GameManager(app.App._ItemNodeGroupData!, app.App._LevelData!));
        var screen = new Screen(app);
        app.Game.Step(Frame);

        screen.Shop.EnableHud();
        Assert.True(screen.Shop.IsOpen);
        Assert.True(screen.ShopWindow.IsShown);
        Assert.Equal(1f, screen.ShopWindow._Panel!.Transform.LocalScale.X); // feature windows appear directly
        Assert.Same(screen.Shop, app.App._IDialog);
        Assert.True(app.App.IsDialogEnable);
        Assert.False(board._IsTouchReady);

        // The shop is left open on purpose: making the settings the current dialog has to close
        // it, with no DisableHud call from the test.
        screen.Settings.EnableHud();
        Assert.False(screen.Shop.IsOpen);
        Assert.False(screen.ShopWindow.IsShown);
        Assert.True(screen.Settings.View.IsShown);
        Assert.Same(screen.Settings, app.App._IDialog);
        Assert.False(board._IsTouchReady);

        screen.Settings.DisableHud();
        Assert.Null(app.App._IDialog);
        Assert.False(app.App.IsDialogEnable);
        Assert.True(board._IsTouchReady);

        // Closed once: a second close runs no hook.
        screen.Settings.DisableHud();
        // The shop was already closed when the settings replaced it, so this call must leave the
        // notes at four entries as well.
        screen.Shop.DisableHud();
        Assert.Equal(["FirstDialog opened", "FirstDialog closed", "SecondDialog opened", "SecondDialog closed"], screen.Notes);
    }

    [Fact]
    public void The_veil_keeps_presses_from_what_lies_below_until_the_close_button_closes_the_window()
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        Tap(app, BelowBox.Center);
        Assert.Equal(1, screen.BelowClicks);

        screen.Shop.EnableHud();
        app.Game.StepSeconds(0.3);
        Tap(app, BelowBox.Center); // beside the window, on its veil
        Assert.Equal(1, screen.BelowClicks);

        Tap(app, screen.ShopWindow._CloseButton!.RectTransform.CanvasRect.Center);
        Assert.False(screen.ShopWindow.IsShown);
        Assert.Null(app.App._IDialog);
        // The whole list is compared, so the three taps so far, on the lower button, the veil and
        // the close button, made one sound between them.
        Assert.Equal(["TapOnButton"], app.Sounds);

        Tap(app, BelowBox.Center);
        Assert.Equal(2, screen.BelowClicks);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Showing_scales_the_panel_in_over_a_fifth_of_a_second_unless_it_appears_directly(bool scaleIn, float scaleAtOnce)
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        // Set before the window opens, because the scale is checked straight after EnableHud,
        // before any frame is stepped.
        screen.ShopWindow._ScaleIn = scaleIn;
        var panel = screen.ShopWindow._Panel!.Transform;

        screen.Shop.EnableHud();
        Assert.Equal(scaleAtOnce, panel.LocalScale.X);

        app.Game.StepSeconds(0.1);
        // Halfway through the fifth of a second a scaling panel is strictly between hidden and
        // full size, while a direct one is exactly 1 and makes the pattern false, matching
        // scaleIn.
        Assert.Equal(scaleIn, panel.LocalScale.X is > 0f and not 1f);
        // 0.1 + 0.15 = 0.25 seconds, which is past the 0.2 the scaling takes.
        app.Game.StepSeconds(0.15);
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void An_open_window_rewrites_its_texts_on_a_language_change_and_a_hidden_one_catches_up_when_it_shows()
    {
        using var app = new AppScene();
        var screen = new Screen(app);
        var title = screen.ShopWindow._Title!;
        string english = ApplicationLanguage.Text_label_shop;

        screen.Shop.EnableHud();
        Assert.Equal(english, title.Text);
        app.ChangeLanguage(LanguageId.French);
        string french = ApplicationLanguage.Text_label_shop;
        // Without two different translations the next check would pass even if the title were
        // never rewritten.
        Assert.NotEqual(english, french);
        Assert.Equal(french, title.Text);

        screen.Shop.DisableHud();
        app.ChangeLanguage(LanguageId.German);
        // The language is German by now, yet the hidden title still holds the French text; it is
        // showing the window that refreshes it.
        Assert.Equal(french, title.Text);

        screen.Shop.EnableHud();
        Assert.Equal(ApplicationLanguage.Text_label_shop, title.Text);
    }
}
