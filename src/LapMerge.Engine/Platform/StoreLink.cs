using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Platform;

/// <summary>
/// Stand-in for opening a store page. The desktop has no store: the link is only recorded and
/// logged. It is never handed to a shell or to the system's opener, whatever it says.
/// </summary>
public static class StoreLink
{
    /// <summary>The link of the last request, or null before the first.</summary>
    public static string? LastLink { get; private set; }

    /// <summary>How many times a store page was asked for.</summary>
    public static int RequestCount { get; private set; }

    /// <summary>Records the request; reports whether a store page really opened (never, here).</summary>
    public static bool Open(string link)
    {
        ArgumentNullException.ThrowIfNull(link);
        LastLink = link;
        RequestCount++;
        Log.Info($"store page asked for (no store on this platform): {link}");
        return false;
    }

    /// <summary>Forgets earlier requests (tests).</summary>
    public static void Reset()
    {
        LastLink = null;
        RequestCount = 0;
    }
}
