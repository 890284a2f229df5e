namespace LapMerge.Engine.Platform.Bridge;

/// <summary>One method call a simulated native object received, with its arguments.</summary>
public sealed record NativeCall(string Method, IReadOnlyList<object?> Args);
