using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// The speed-up stock. Only what the track reads is here so far; the countdown, its dialog and the
/// purchases join when those exist.
/// </summary>
public sealed class SpeedUpManager : Singleton<SpeedUpManager>
{
    /// <summary>A speed-up is running: more than one second is left.</summary>
    public bool IsEnableSpeedUp() => PlayerData.TotalTimeSpeedUp > 1;
}
