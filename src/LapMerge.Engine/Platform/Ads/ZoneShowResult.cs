namespace LapMerge.Engine.Platform.Ads;

/// <summary>How a network-C zone show ended.</summary>
public enum ZoneShowResult
{
    Failed,
    Skipped,
    Finished,
}
