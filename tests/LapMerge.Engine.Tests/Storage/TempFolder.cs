namespace LapMerge.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp folder, removed with everything in it at dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lapmerge-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
            else if (System.IO.File.Exists(Path))
                System.IO.File.Delete(Path);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
