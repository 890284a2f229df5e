namespace LapMerge.Engine.Audio;

/// <summary>One thing the headless backend was asked to play.</summary>
public sealed record PlayedSound(string ClipName, bool Loop, bool OneShot, float Volume);
