using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Tests.Board;

/// <summary>A track that only notes which copies were started, from which point, and which left.</summary>
internal sealed class RecordingTrack : ITrack
{
    public List<(IMoving Item, int Level, int IndexPoint)> Registered { get; } = [];

    public List<IMoving> UnRegistered { get; } = [];

    public void RegisterMoving(IMoving item, ItemNodeData data, int indexPoint, float time) =>
        Registered.Add((item, data.Level, indexPoint));

    public void UnRegisterMoving(IMoving item) => UnRegistered.Add(item);
}
