using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Board;

/// <summary>Where track copies run their laps: the track manager's side of a copy's register and unregister.</summary>
public interface ITrack
{
    /// <summary>Starts the laps of <paramref name="item"/> from <paramref name="indexPoint"/>, one lap per <paramref name="time"/> seconds.</summary>
    void RegisterMoving(IMoving item, ItemNodeData data, int indexPoint, float time);

    /// <summary>Stops the laps of <paramref name="item"/> where it is.</summary>
    void UnRegisterMoving(IMoving item);
}
