namespace LapMerge.Engine.Platform;

/// <summary>
/// Where the shipped assets (data tables, texts, fonts) are: the <c>assets</c> folder next to the
/// program (the build copies it there), else the nearest one above it (running from a source tree).
/// </summary>
public static class AssetFolder
{
    private static string? s_root;

    public static string Root
    {
        get => s_root ??= Locate(AppContext.BaseDirectory);
        set => s_root = value;
    }

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string Locate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "data")) || Directory.Exists(Path.Combine(candidate, "lang")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"no assets folder next to or above {start}");
    }
}
