namespace LapMerge.Engine.Tests.Storage;

/// <summary>A test that needs file modes to count; skipped, with the reason, where no such user can be had.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (UnprivilegedUser.SkipReason is { } reason)
            Skip = reason;
    }
}
