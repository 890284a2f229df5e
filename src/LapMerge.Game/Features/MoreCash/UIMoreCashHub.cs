using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.MoreCash.MoreCashPanelLayout;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// The main screen's more-cash indicator on the more-cash button: the time left while more cash
/// runs, nothing otherwise. It listens only while it is shown.
/// </summary>
public sealed class UIMoreCashHub : Component
{
    private readonly Action<bool> _onState;
    private readonly Action<string> _onTime;
    private readonly SceneObject? _caption;

    private UIMoreCashHub(SceneObject group, CountdownLabel time, SceneObject? caption)
    {
        _caption = caption;
        _TextProcessTimeOnHud = time;
        _TransformTimeProcess = group;
        _onState = OnStateMoreCashHub;
        _onTime = OnUpdateTimeMoreCashHub;
    }

    /// <summary>Shown while more cash runs.</summary>
    public SceneObject _TransformTimeProcess { get; }

    public CountdownLabel _TextProcessTimeOnHud { get; }

    protected override void OnEnable() => RegisterSpeedHub();

    protected override void OnDisable() => UnRegisterSpeedHub();

    public void RegisterSpeedHub()
    {
        var manager = Singleton<MoreCashManager>.InstanceAwake();
        manager?.RegisterMoreCashHub(_onState);
        manager?.RegisterMoreCashTime(_onTime);
        OnStateMoreCashHub(manager?.IsEnableMoreCash() ?? false);
    }

    public void UnRegisterSpeedHub()
    {
        if (Singleton<MoreCashManager>.Instance is not { } manager)
            return;
        manager.UnRegisterMoreCashHub(_onState);
        manager.UnRegisterMoreCashTime(_onTime);
    }

    public void OnStateMoreCashHub(bool running)
    {
        _TransformTimeProcess.SetActive(running);
        // The pill covers a one-line caption only; a two-line plate would still show its top line.
        _caption?.SetActive(!running);
        if (running)
            ShowTimeLeft();
    }

    // The text is made from the timer's seconds; the countdown writes them without a new text while they stand.
    public void OnUpdateTimeMoreCashHub(string time) => ShowTimeLeft();

    private void ShowTimeLeft() => _TextProcessTimeOnHud.ShowSeconds(PlayerData.TotalTimeMoreCash);

    /// <summary>Puts the indicator on the more-cash <paramref name="button"/>: a time pill over its caption, made hidden.</summary>
    public static UIMoreCashHub Build(KitButton button, GameArt? art)
    {
        // An opaque pill under the counter's see-through one: the caption must not show through the time.
        var group = UiKit.Place(button.Object, "TimeProcess", L.HubTime);
        UiKit.Pill(group, L.HubTime.Height, L.HubBacking, L.HubBacking, 0f);
        var time = UiKit.CountdownCounter(group, "Counter", new Rect(0f, 0f, L.HubTime.Width, L.HubTime.Height),
            art?.IconStopwatch, KitStyles.StarPlain, CountdownFormat.MinutesSeconds);
        group.SetActive(false);
        return button.Object.AddComponent(new UIMoreCashHub(group, time, button.Caption.SceneObject.Parent));
    }
}
