namespace LapMerge.Game.Services.Analytics;

/// <summary>One number parameter of an analytics command.</summary>
public sealed record FloatParameter(string Id, float Value);
