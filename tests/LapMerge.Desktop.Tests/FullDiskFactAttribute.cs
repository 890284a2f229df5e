using LapMerge.Engine.Tests.Storage;

namespace LapMerge.Desktop.Tests;

/// <summary>A test of the real window on a tiny disk of its own; skipped where no screen or no such disk can be had.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if ((VirtualScreen.SkipReason ?? SmallDisk.SkipReason) is { } reason)
            Skip = reason;
    }
}
