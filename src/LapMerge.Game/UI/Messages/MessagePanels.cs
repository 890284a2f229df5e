/*
 * Puts the short message, the notice, the update window and the rate window under one shared root,
 * handing the view the widgets it changes later and subscribing the view's handlers to the
 * buttons. Titles and button captions are bound to their window as functions, so a text refresh
 * reads them again in the current language. Body texts and the notice icon have no binding and
 * wait for the view's setters.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.UI.Messages.MessageLayout;

namespace LapMerge.Game.UI.Messages;

/// <summary>Builds the overlay panels of <see cref="UIMessageManager"/> from the interface kit.</summary>
internal sealed class MessagePanels(UiKit kit)
{
    public void BuildInto(UIMessageManager view, SceneObject root)
    {
        // Later siblings draw on top: the toasts stay readable over an open rate or update window.
        BuildForce(view, root);
        BuildRate(view, root);
        BuildNotice(view, root);
        BuildMessage(view, root);
    }

    private static void BuildMessage(UIMessageManager view, SceneObject root)
    {
        var (window, text) = UiKit.Toast(root, "MessageHud", L.MessageBox, L.MessageTextInset, KitStyles.Toast);
        view._MessageHud = window;
        view._MessageText = text;
    }

    private void BuildNotice(UIMessageManager view, SceneObject root)
    {
        var hud = UiKit.Place(root, "NoticeHud", L.NoticeBox, KitLayout.Centre);
        kit.Panel(hud, blocksPresses: false);
        // Starts without a sprite: SetNotice supplies one with each notice and turns the image off
        // when it is given null.
        view._NoticeIcon = UiKit.Picture(hud, "Icon", L.NoticeIcon, null, KitStyles.StarPlain, KitLayout.Centre);
        view._NoticeText = UiKit.FillLabel(hud, "Text", L.NoticeTextInset, KitStyles.Notice);
        view._NoticeHud = hud.AddComponent<UiWindow>();
        // The window component is added to a plain placed object here, so the object is switched
        // off by hand to keep the notice hidden until EnableNoticeHud.
        hud.SetActive(false);
    }

    private void BuildForce(UIMessageManager view, SceneObject root)
    {
        // Shown directly: the update message has no scale-in.
        var window = kit.Window<UiWindow>(root, "ForceGroup", L.ForceWindow, close: true);
        window._ScaleIn = false;
        var panel = window._Panel!;
        window.BindText(window._Title, () => ApplicationLanguage.Text_label_update_now);
        view._ForceText = UiKit.FillLabel(panel, "Text", L.ForceTextInset, KitStyles.Body);

        var accept = kit.Button(panel, "AcceptButton", L.ForceAccept, ButtonColor.Green);
        window.BindText(accept.Caption, () => ApplicationLanguage.Text_label_update_now);
        view._AcceptForceButton = accept.Button;
        view._ForceAcceptCaption = accept.Caption;
        accept.Button.Clicked += view.AcceptMessage;

        // Present because the window was built with close: true; SetCloseState later shows or
        // hides it for each update message.
        view._CloseForceButton = window._CloseButton;
        view._CloseForceButton!.Clicked += view.CloseForceMessage;
        view._ForceHud = window;
    }

    private void BuildRate(UIMessageManager view, SceneObject root)
    {
        var window = kit.Window<UiWindow>(root, "RateHud", L.RateWindow);
        var panel = window._Panel!;
        window.BindText(window._Title, () => ApplicationLanguage.Text_label_rate_me);
        // Decoration only: no reference is kept and no handler is attached, so the stars take no
        // rating. The row is 5 * 130 + 4 * 14 = 706 wide, which puts the first centre at x = 172
        // and the middle one, index 2, at 460, half the window's 920.
        for (int i = 0; i < L.StarCount; i++)
            UiKit.Picture(panel, $"Star{i + 1}", L.Star(i), kit.Art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        view._Description_Rate = UiKit.FillLabel(panel, "Text", L.RateTextInset, KitStyles.Body);

        var accept = kit.Button(panel, "RateNowButton", L.RateNow, ButtonColor.Green);
        view._AcceptRateButton = accept.Button;
        window.BindText(accept.Caption, () => ApplicationLanguage.Text_label_rate_now);
        view.label_rate_now = accept.Caption;
        accept.Button.Clicked += view.AcceptRate;

        // The two buttons mirror each other around the middle: centres at 460 - 205 and 460 + 205
        // leave the 40 pixel gap between their edges.
        var later = kit.Button(panel, "LaterButton", L.RateLater, ButtonColor.Grey);
        window.BindText(later.Caption, () => ApplicationLanguage.Text_label_later);
        view._CloseRateButton = later.Button;
        view._LaterCaption = later.Caption;
        later.Button.Clicked += view.CloseRate;

        view._RateHud = window;
    }
}
