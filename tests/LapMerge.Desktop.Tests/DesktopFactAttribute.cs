namespace LapMerge.Desktop.Tests;

/// <summary>A test of the real window; skipped, with the reason, where no screen can be had (never on CI).</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (VirtualScreen.SkipReason is { } reason)
            Skip = reason;
    }
}
