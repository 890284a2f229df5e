namespace LapMerge.Engine.Routines;

/// <summary>Names one started routine so it can be cancelled, or waited for by another routine.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(string name) => Name = name;

    public string Name { get; }

    public bool IsRunning { get; internal set; } = true;

    public override string ToString() => Name;
}
