namespace LapMerge.Engine.Tests.Storage;

/// <summary>A test on a tiny filesystem of its own; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.SkipReason is { } reason)
            Skip = reason;
    }
}
