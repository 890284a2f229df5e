namespace LapMerge.Engine.Platform.Push;

/// <summary>What the push-messaging client's dependency check reports.</summary>
public enum PushDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
