/*
 * Shows messages, notices, the rate dialog and the update message through app.Messages, then steps
 * frames and reads the panels back from the AppScene. Durations are measured in game time, so they
 * depend on the frames stepped and not on the speed of the machine. Button tests tap through the
 * game's host and then compare the sounds and touches the scene has recorded, in order, so an
 * extra or missing one fails the test.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Application;

[Collection("GameStatics")]
public sealed class MessageManagerTests
{
    /// <summary>
    /// Also the precision of SecondsUntil: a panel can be seen as hidden up to one frame after its
    /// time ran out.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Draws nothing; it only registers and unregisters itself as the application's open dialog,
    /// which is the state the rate dialog waits on.
    /// </summary>
    private sealed class Dialog(ApplicationManager app) : IDialog
    {
        public void EnableHud() => app.SetDialog(this);

        public void DisableHud() => app.UnSetDialog(this);
    }

    /// <summary>Steps frames until <paramref name="hidden"/> holds; the game seconds that took.</summary>
    private static double SecondsUntil(AppScene app, Func<bool> hidden, double limit = 10)
    {
        // The condition is tested before the first step, so a panel that is already hidden gives 0
        // and falls below the lower bound the callers check. The limit turns a panel that never
        // closes into a failure instead of an endless loop.
        double start = app.Game.World.Time.GameTime;
        while (!hidden())
        {
            app.Game.Step(Frame);
            Assert.True(app.Game.World.Time.GameTime - start < limit, "never closed");
        }
        return app.Game.World.Time.GameTime - start;
    }

    private static void Tap(AppScene app, UiWidget widget) => app.Game.Host.Tap(widget);

    [Fact]
    public void A_single_message_stays_about_a_second()
    {
        using var app = new AppScene();

        app.Messages.ShowMessage("hello");

        Assert.True(app.MessageShown);
        Assert.Equal("hello", app.MessageText);
        double shown = SecondsUntil(app, () => !app.MessageShown);
        // The range leaves room for a few frames of rounding on either side of one second.
        Assert.InRange(shown, 0.95, 1.1);
        Assert.False(app.Messages._IsEnableMessage);
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_the_panel_closes_one_to_two_seconds_after_it()
    {
        using var app = new AppScene();
        app.Messages.ShowMessage("first");
        app.Game.StepSeconds(0.5);

        // SecondsUntil starts counting here, half a second into the first message. If the first
        // countdown still closed the panel, it would do so after about 0.5 s, under the lower
        // bound of 1.0.
        app.Messages.ShowMessage("second");

        Assert.Equal("second", app.MessageText);
        Assert.InRange(SecondsUntil(app, () => !app.MessageShown), 1.0, 2.0);

        // Closed for good: a later message opens it afresh.
        app.Messages.ShowMessage("third");
        Assert.True(app.MessageShown);
    }

    [Fact]
    public void A_notice_plays_its_sound_only_when_it_opens_and_stays_two_to_three_seconds_after_the_last()
    {
        using var app = new AppScene();
        var icon = new ImageData("icon", 2, 2);

        app.Messages.ShowNotice("quest done", icon);
        Assert.True(app.NoticeShown);
        Assert.Same(icon, app.View._NoticeIcon!.Sprite);
        app.Game.StepSeconds(1.5);
        // Comes 1.5 s into the first notice, so a countdown that was not extended would end before
        // the lower bound of 2.0 s below.
        app.Messages.ShowNotice("another", null);

        Assert.Equal("another", app.View._NoticeText!.Text);
        // A null icon switches the image off, so the first notice's sprite does not stay beside
        // the second text.
        Assert.False(app.View._NoticeIcon.Enabled);
        Assert.InRange(SecondsUntil(app, () => !app.NoticeShown), 2.0, 3.0);
        Assert.Equal(["NoticeMissionCompleted"], app.Sounds);
    }

    [Fact]
    public void Message_notice_and_rate_scale_in_over_a_fifth_of_a_second()
    {
        using var app = new AppScene();

        app.Messages.ShowMessage("m");
        app.Messages.ShowNotice("n", null);
        app.Messages.ShowRate(false);
        var scaled = new[] { app.View._TransformMessageHud!, app.View._TransformNoticeHud!, app.View._RateWindow! };

        // Read before any frame is stepped: the panels must start at scale zero, or they would
        // flash at full size first.
        Assert.All(scaled, o => Assert.Equal(Vector3.Zero, o.Transform.LocalScale));
        app.Game.StepSeconds(0.1);
        // Halfway through the fifth of a second the scale may already be past 1, so the upper
        // bound allows an overshoot. The next step brings the total to 0.25 s, when the scale must
        // have settled at 1.
        Assert.All(scaled, o => Assert.InRange(o.Transform.LocalScale.X, 0.3f, 1.2f));
        app.Game.StepSeconds(0.15);
        Assert.All(scaled, o => Assert.Equal(1f, o.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void The_rate_dialog_waits_for_the_open_dialog_and_shows_once_though_asked_twice()
    {
        using var app = new AppScene();
        var dialog = new Dialog(app.App);
        dialog.EnableHud();

        app.Messages.ShowRate(false);
        app.Messages.ShowRate(false);
        app.Game.StepSeconds(1);
        Assert.False(app.RateShown);
        // The request is kept as a flag while the other dialog is open, so two requests leave one
        // pending offer, not a queue of two.
        Assert.True(app.Messages._IsCheckEnableRate);

        dialog.DisableHud();
        // One frame is enough for the pending offer to open once no dialog is registered.
        app.Game.Step(Frame);
        Assert.True(app.RateShown);
        Assert.Equal(ApplicationLanguage.Text_description_rate_me, app.View._Description_Rate!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_rate_now, app.View.label_rate_now!.Text);

        app.View.CloseRate();
        // A second pending request would open the dialog again within this second.
        app.Game.StepSeconds(1);
        Assert.False(app.RateShown);
    }

    [Fact]
    public void Rate_now_opens_the_store_records_the_touch_and_ends_all_later_offers()
    {
        using var app = new AppScene();
        app.Messages.ShowRate(false);
        // Lets the window finish scaling in, which takes a fifth of a second, so that the button
        // has its full size when it is tapped.
        app.Game.StepSeconds(0.3);

        Tap(app, app.View._AcceptRateButton!);

        Assert.False(app.RateShown);
        Assert.True(PlayerData.IsOpenRate);
        Assert.Equal(ApplicationManager.StoreUrl, StoreLink.LastLink);
        Assert.Equal([UIMessageManager.AcceptRateButton], app.Touches);
        Assert.Equal("TapOnButton", app.Sounds.First());

        // Asks again and waits one frame, the same wait after which the dialog does open in the
        // test of the later button; here the recorded touch keeps it shut.
        app.Messages.ShowRate(false);
        app.Game.Step(Frame);
        Assert.False(app.RateShown);
    }

    [Fact]
    public void Later_saves_nothing_so_the_next_trigger_offers_it_again()
    {
        using var app = new AppScene();
        app.Messages.ShowRate(false);
        app.Game.StepSeconds(0.3);

        Tap(app, app.View._CloseRateButton!);

        Assert.False(app.RateShown);
        // The key must be absent, not merely false: declining writes nothing, so the next request
        // meets the same state as the first.
        Assert.False(Preferences.HasKey(PlayerData.KeyRateOpened));
        Assert.Equal(0, StoreLink.RequestCount);
        Assert.Equal([UIMessageManager.IgnoreRateButton], app.Touches);
        Assert.Equal(["TapOnButton"], app.Sounds);

        app.Messages.ShowRate(false);
        app.Game.Step(Frame);
        Assert.True(app.RateShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_update_message_shows_its_close_button_only_when_it_may_be_skipped(bool canClose)
    {
        using var app = new AppScene();

        app.Messages.ShowForceMessage("new version", canClose, null, null);

        Assert.True(app.ForceShown);
        Assert.Equal("new version", app.View._ForceText!.Text);
        Assert.Equal(canClose, app.View.transform_close_update!.ActiveSelf);
        Assert.Equal(ApplicationLanguage.Text_label_update_now, app.View._ForceAcceptCaption!.Text);
    }

    [Fact]
    public void Update_callbacks_run_at_most_once_and_a_new_message_replaces_them()
    {
        using var app = new AppScene();
        var calls = new List<string>();
        app.Messages.ShowForceMessage("update", true, () => calls.Add("accept"), () => calls.Add("close"));
        app.Game.Step(Frame);

        Tap(app, app.View._AcceptForceButton!);
        // Accepts a second time without the button. The callback was used up by the tap, so the
        // list keeps a single entry, and this direct call records no touch either.
        app.Messages.DoCompletedForceMessage();

        Assert.Equal(["accept"], calls);
        Assert.False(app.ForceShown);
        Assert.Equal([UIMessageManager.AcceptUpdateButton], app.Touches);

        // A null pair is still a replacement: the tap that follows finds no callback, so nothing
        // from the first pair runs.
        app.Messages.ShowForceMessage("update", true, null, null);
        app.Game.Step(Frame);
        Tap(app, app.View._AcceptForceButton!);
        Assert.Equal(["accept"], calls); // the close callback of the first pair was replaced too

        app.Messages.ShowForceMessage("update", true, () => calls.Add("accept 2"), () => calls.Add("close 2"));
        app.Game.Step(Frame);
        Tap(app, app.View._CloseForceButton!);
        // Closes once more through the view. The callback has already run and is not repeated, yet
        // the touch and the sound are recorded again, which is why four of each are expected: two
        // accepts and two closes.
        app.View.CloseForceMessage();

        Assert.Equal(["accept", "close 2"], calls);
        Assert.Equal([UIMessageManager.AcceptUpdateButton, UIMessageManager.AcceptUpdateButton,
            UIMessageManager.IgnoreUpdateButton, UIMessageManager.IgnoreUpdateButton], app.Touches);
        Assert.All(app.Sounds, s => Assert.Equal("TapOnButton", s));
        Assert.Equal(4, app.Sounds.Count());
    }

    [Fact]
    public void Toasts_let_presses_through_to_the_hud_while_the_rate_dialog_holds_them()
    {
        using var app = new AppScene();
        // A canvas filled by one stretched button, so a press anywhere that nothing above it holds
        // back counts as a click.
        var hud = app.Game.World.Instantiate(new ObjectTemplate("Hud", o =>
        {
            o.AddComponent<CanvasRoot>();
            var b = o.CreateChild("Button");
            b.GetRectTransform().Stretch();
            b.AddComponent<UiImage>();
            b.AddComponent<UiButton>();
        }), null);
        var hudButton = hud.GetComponentInChildren<UiButton>()!;
        int clicks = 0;
        hudButton.Clicked += () => clicks++;

        app.Messages.ShowMessage("toast");
        app.Messages.ShowNotice("notice", null);
        app.Game.StepSeconds(0.3);
        Tap(app, app.View._MessageText!);
        Tap(app, app.View._NoticeText!);
        // One click for each tap: both went through the toast to the button behind it.
        Assert.Equal(2, clicks);

        app.Messages.ShowRate(false);
        app.Game.StepSeconds(0.3);
        // Pressed by position because Tap aims at a widget, and the point wanted here is outside
        // the window. Press and release each get a frame of their own, and a click that got
        // through would raise the count to 3.
        app.Game.Host.PointerDown(new Vector2(40, 40)); // on the dimmed backdrop, far from the window
        app.Game.Step();
        app.Game.Host.PointerUp();
        app.Game.Step();

        Assert.Equal(2, clicks);
        Assert.True(app.RateShown);
    }

    [Fact]
    public void Switching_the_manager_off_forgets_its_countdowns()
    {
        using var app = new AppScene();
        app.Messages.ShowMessage("m");

        // No frame is stepped between off and on, so it is the switch itself that hides the
        // message, not a countdown running out. The next message must then stay for its whole
        // second.
        app.Messages.SceneObject.SetActive(false);
        app.Messages.SceneObject.SetActive(true);

        Assert.False(app.MessageShown);
        app.Messages.ShowMessage("again");
        Assert.True(app.MessageShown);
        Assert.InRange(SecondsUntil(app, () => !app.MessageShown), 0.95, 1.1);
    }
}
