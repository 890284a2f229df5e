using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// The speed-up panel: the time left as a bar and a text, a video button and a diamond button.
/// It also tells the main screen's indicator whether speed-up runs and how long it has left,
/// shown or not. The manager owns the seconds and the purchases; this only shows them.
/// </summary>
public sealed class UISpeedUpManager : Component
{
    private readonly List<Action<bool>> _stateListeners = [];
    private readonly List<Action<string>> _timeListeners = [];

    /// <summary>The panel is shown.</summary>
    public bool IsEnable { get; private set; }

    /// <summary>The time text of the last refresh, MM:SS.</summary>
    public string TimeText { get; private set; } = NumberUtils.ConvertToTime(0);

    /// <summary>The bar's share of the cap, as of the last refresh while the panel was shown.</summary>
    public float TimeFill { get; private set; }

    public IReadOnlyList<Action<bool>> HandleStateSpeedUpHub => _stateListeners;

    public IReadOnlyList<Action<string>> HandleStateSpeedUpTime => _timeListeners;

    public void Init()
    {
    }

    public void EnableHub() => IsEnable = true;

    public void DisableHub() => IsEnable = false;

    public void UpdateTimeProcess()
    {
        int left = PlayerData.TotalTimeSpeedUp;
        TimeText = NumberUtils.ConvertToTime(left);
        if (IsEnable)
            TimeFill = left / GameConfig.MaxTimeSpeedUp;
        for (int i = 0; i < _timeListeners.Count; i++)
            _timeListeners[i](TimeText);
    }

    /// <summary>Where the diamond price sits in the scene.</summary>
    public System.Numerics.Vector3 GetPositionDiamonds() => Transform.Position;

    public void EnableTimeProcess() => TellState(true);

    public void DisableTimeProcess() => TellState(false);

    public void AddStateListener(Action<bool> listener) => _stateListeners.Add(listener);

    public void RemoveStateListener(Action<bool> listener) => _stateListeners.Remove(listener);

    public void AddTimeListener(Action<string> listener) => _timeListeners.Add(listener);

    public void RemoveTimeListener(Action<string> listener) => _timeListeners.Remove(listener);

    private void TellState(bool running)
    {
        for (int i = 0; i < _stateListeners.Count; i++)
            _stateListeners[i](running);
    }
}
