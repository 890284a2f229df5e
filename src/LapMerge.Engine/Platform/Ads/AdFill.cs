namespace LapMerge.Engine.Platform.Ads;

/// <summary>How a load ends: filled after some frames, or no fill with the network's error text.</summary>
public readonly record struct AdFill(bool Filled, int Frames, string Error)
{
    public const string DefaultError = "No fill";

    public static AdFill After(int frames) => new(true, frames, "");

    public static AdFill NoFill(string error = DefaultError, int frames = 1) => new(false, frames, error);
}
