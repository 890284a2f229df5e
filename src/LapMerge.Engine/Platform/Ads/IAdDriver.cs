namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// Decides what the simulated networks do: how each load ends and how each shown advert ends.
/// Tests script it; the window shows an overlay and lets the player decide.
/// </summary>
public interface IAdDriver
{
    /// <summary>How a load of <paramref name="kind"/> on <paramref name="service"/> ends.</summary>
    AdFill Load(AdService service, AdKind kind);

    /// <summary>An advert opens; call <see cref="AdShow.Finish"/> when it ends (at once only to fail it).</summary>
    void Show(AdShow show);
}
