/*
 * Writes a shortened copy of the shipped bold font to a temporary folder and checks that loading
 * it throws an error whose message contains the file name. The copy keeps the shipped name, so the
 * same constant serves for both.
 */
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib.Text;

namespace LapMerge.Desktop.Tests;

public sealed class DamagedFontTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lapmerge-font-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("shorter than a font's header", 8)]
    [InlineData("cut inside the table directory", 100)]
    [InlineData("cut after the first kilobyte", 1024)]
    [InlineData("cut after a tenth", -10)]
    [InlineData("cut in half", -2)]
    [InlineData("one byte short", -1)]
    public void A_cut_short_font_fails_naming_its_file(string situation, int keep)
    {
        byte[] whole = File.ReadAllBytes(Path.Combine(AssetFolder.PathOf("fonts"), GameFonts.BoldFile));
        // A positive number is the count of bytes kept, and a negative one divides the length: -10
        // keeps a tenth, -2 a half. -1 needs its own arm, because dividing by 1 would keep the
        // whole font.
        int length = keep switch
        {
            > 0 => keep,
            -1 => whole.Length - 1,
            _ => whole.Length / -keep,
        };
        string path = Path.Combine(_folder, GameFonts.BoldFile);
        File.WriteAllBytes(path, whole[..length]);

        // Refused before the rasteriser reads past the end (which takes the process down), and named.
        var error = Assert.Throws<InvalidDataException>(() => FontFile.Load(path));

        Assert.True(error.Message.Contains(GameFonts.BoldFile, StringComparison.Ordinal), $"{situation}: {error.Message}");
    }
}
