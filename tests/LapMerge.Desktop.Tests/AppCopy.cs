namespace LapMerge.Desktop.Tests;

/// <summary>The built program and its assets copied to a folder of their own, so a test can break a file in it.</summary>
internal static class AppCopy
{
    public static string Make(string to)
    {
        string from = AppContext.BaseDirectory;
        foreach (string dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}screenshots{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
        return Path.Combine(to, "LapMerge.dll");
    }
}
