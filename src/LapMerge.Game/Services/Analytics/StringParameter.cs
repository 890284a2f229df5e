namespace LapMerge.Game.Services.Analytics;

/// <summary>One text parameter of an analytics command.</summary>
public sealed record StringParameter(string Id, string Value);
