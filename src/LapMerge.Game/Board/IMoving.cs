using LapMerge.Engine.Objects;

namespace LapMerge.Game.Board;

/// <summary>An object moved along the track.</summary>
public interface IMoving
{
    /// <summary>Starts running laps from path point <paramref name="indexPoint"/>; a negative index means a random point.</summary>
    void Register(int indexPoint);

    /// <summary>Stops running (the same as <see cref="UnRegister"/>).</summary>
    void Stop();

    /// <summary>Leaves the track.</summary>
    void UnRegister();

    /// <summary>Shows the speed-up trail effects.</summary>
    void EnableFx();

    void DisableFx();

    Transform GetTransform();
}
