namespace LapMerge.Game.Services.Analytics;

/// <summary>One whole-number parameter of an analytics command.</summary>
public sealed record IntParameter(string Id, int Value);
