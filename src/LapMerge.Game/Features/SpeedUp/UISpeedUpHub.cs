using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.SpeedUp.SpeedUpPanelLayout;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// The main screen's speed-up indicator on the speed-up button: the bolt while no speed-up runs,
/// the time left while one does. It listens only while it is shown.
/// </summary>
public sealed class UISpeedUpHub : Component
{
    private readonly Action<bool> _onState;
    private readonly Action<string> _onTime;
    private readonly SceneObject? _caption;

    private UISpeedUpHub(SceneObject icon, CountdownLabel time, SceneObject? caption)
    {
        _TransformSpeedUpIcon = icon;
        _caption = caption;
        _TextProcessTimeOnHud = time;
        _TransformTimeProcess = time.SceneObject;
        _onState = OnStateSpeedUpHub;
        _onTime = OnUpdateTimeSpeedUpHub;
    }

    /// <summary>Shown while no speed-up runs.</summary>
    public SceneObject _TransformSpeedUpIcon { get; }

    /// <summary>Shown while a speed-up runs.</summary>
    public SceneObject _TransformTimeProcess { get; }

    public CountdownLabel _TextProcessTimeOnHud { get; }

    protected override void OnEnable() => RegisterSpeedHub();

    protected override void OnDisable() => UnRegisterSpeedHub();

    public void RegisterSpeedHub()
    {
        // Without the speed-up there is nothing to run: the button shows its bolt.
        var manager = Singleton<SpeedUpManager>.InstanceAwake();
        manager?.RegisterSpeedUpHub(_onState);
        manager?.RegisterSpeedUpTime(_onTime);
        OnStateSpeedUpHub(manager?.IsEnableSpeedUp() ?? false);
    }

    public void UnRegisterSpeedHub()
    {
        if (Singleton<SpeedUpManager>.Instance is not { } manager)
            return;
        manager.UnRegisterSpeedUpHub(_onState);
        manager.UnRegisterSpeedUpTime(_onTime);
    }

    public void OnStateSpeedUpHub(bool running)
    {
        _TransformSpeedUpIcon.SetActive(!running);
        _TransformTimeProcess.SetActive(running);
        // A two-line caption plate reaches up over the face: the time takes the button while it runs.
        _caption?.SetActive(!running);
        if (running)
            ShowTimeLeft();
    }

    // The text is made from the stock's seconds; the countdown writes them without a new text while they stand.
    public void OnUpdateTimeSpeedUpHub(string time) => ShowTimeLeft();

    private void ShowTimeLeft() => _TextProcessTimeOnHud.ShowSeconds(PlayerData.TotalTimeSpeedUp);

    /// <summary>Puts the indicator on the speed-up <paramref name="button"/>: its bolt, and the time over the face (in the caption's stead) made hidden.</summary>
    public static UISpeedUpHub Build(KitButton button)
    {
        var time = UiKit.Countdown(button.Object, "TimeProcess", L.HubTime, L.HubTimeStyle, CountdownFormat.MinutesSeconds);
        time.SceneObject.SetActive(false);
        var icon = button.Icon?.SceneObject ?? button.Object;
        return button.Object.AddComponent(new UISpeedUpHub(icon, time, button.Caption.SceneObject.Parent));
    }
}
