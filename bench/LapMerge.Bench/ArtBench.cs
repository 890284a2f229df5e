/*
 * Builds the art and sound sets repeatedly and prints median times for both together, for each
 * alone, and for both through the builders' default mode. Two environment variables then add
 * optional work: a time for each picture recipe, and PNG contact sheets for looking at the result.
 * Both come after the main timings, so neither file writing nor sheet drawing enters those
 * figures. The sheets are composed in plain code, by shrinking each picture and blending it over a
 * chequered background.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;

namespace LapMerge.Bench;

/// <summary>
/// Times a full generation of every picture and sound on one core. With LAPMERGE_ART_PROFILE set it
/// times each picture too; with LAPMERGE_ART_SHEET set to a folder it writes contact sheets there.
/// </summary>
public static class ArtBench
{
    private const int Runs = 7;

    public static void Run()
    {
        // One untimed build of each set comes first, so that first-call costs such as JIT
        // compilation stay out of the samples.
        GameArt.Build(parallel: false);
        GameSounds.Build(parallel: false);
        double ms = BenchReport.MedianMilliseconds(Runs, () =>
        {
            GameArt.Build(parallel: false);
            GameSounds.Build(parallel: false);
        });
        BenchReport.Print("art_generation_ms", ms, "ms");
        BenchReport.Print("art_pictures_ms", BenchReport.MedianMilliseconds(Runs, () => GameArt.Build(parallel: false)), "ms");
        BenchReport.Print("art_sounds_ms", BenchReport.MedianMilliseconds(Runs, () => GameSounds.Build(parallel: false)), "ms");
        BenchReport.Print("art_generation_parallel_ms", BenchReport.MedianMilliseconds(Runs, () =>
        {
            GameArt.Build();
            GameSounds.Build();
        }), "ms");

        // Any non-empty value turns this on, even "0". Each recipe is drawn five times and the
        // median printed under its own name.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LAPMERGE_ART_PROFILE")))
            foreach (var (name, draw) in GameArt.Recipes())
                BenchReport.Print("art_picture_ms." + name, BenchReport.MedianMilliseconds(5, () => draw()), "ms");

        string? folder = Environment.GetEnvironmentVariable("LAPMERGE_ART_SHEET");
        if (!string.IsNullOrEmpty(folder))
            WriteSheets(GameArt.Build(), folder);
    }

    private static void WriteSheets(GameArt art, string folder)
    {
        PngEncoder.Save(Sheet("items", art.Items, 6, 232, 232, Backdrop), Path.Combine(folder, "art_items.png"));
        PngEncoder.Save(Sheet("items_early", art.Items.Take(15).ToList(), 5, 232, 232, Backdrop), Path.Combine(folder, "art_items_early.png"));
        PngEncoder.Save(Sheet("items_late", art.Items.Skip(15).ToList(), 5, 232, 232, Backdrop), Path.Combine(folder, "art_items_late.png"));
        PngEncoder.Save(Sheet("items_small", art.Items, 10, 96, 96, Backdrop), Path.Combine(folder, "art_items_96.png"));
        // Items already have their own sheets and are dropped by name prefix. The loading picture
        // is dropped by reference, because it is saved alone at full size below.
        var rest = art.All.Where(i => !i.Name.StartsWith("item_", StringComparison.Ordinal) && i != art.Loading).ToList();
        PngEncoder.Save(Sheet("ui", rest, 6, 232, 232, Backdrop), Path.Combine(folder, "art_ui.png"));
        PngEncoder.Save(art.Loading, Path.Combine(folder, "art_loading.png"));
        Console.WriteLine($"contact sheets written to {folder}");
    }

    private static readonly (byte R, byte G, byte B) Backdrop = (0x8F, 0xA6, 0xD9);

    /// <summary>Pictures in a grid, each scaled down to fit its cell, over a flat colour.</summary>
    private static ImageData Sheet(string name, IReadOnlyList<ImageData> images, int columns, int cellW, int cellH, (byte R, byte G, byte B) bg)
    {
        // Rounds up so a partly filled last row still gets its height: 15 pictures in 6 columns
        // give 20 / 6 = 3 rows.
        int rows = (images.Count + columns - 1) / columns;
        var sheet = new ImageData(name, columns * cellW, rows * cellH);
        byte[] d = sheet.Pixels;
        for (int i = 0; i < d.Length; i += 4)
        {
            // Turns the byte offset into a pixel column and row, then into a cell; cells with an
            // even column plus row are darkened by 12. The subtraction needs backdrop channels of
            // at least 12, or the byte cast would wrap.
            bool alt = ((i / 4 % sheet.Width) / cellW + (i / 4 / sheet.Width) / cellH) % 2 == 0;
            d[i] = (byte)(bg.R - (alt ? 12 : 0));
            d[i + 1] = (byte)(bg.G - (alt ? 12 : 0));
            d[i + 2] = (byte)(bg.B - (alt ? 12 : 0));
            d[i + 3] = 255;
        }
        for (int n = 0; n < images.Count; n++)
        {
            ImageData img = images[n];
            // Capped at 1, so small pictures are never enlarged. The 4 pixels keep a margin of 2
            // on each side: a 456-pixel square in a 232 cell gets scale 0.5, size 228 and offset
            // 2.
            float scale = MathF.Min(1f, MathF.Min((cellW - 4f) / img.Width, (cellH - 4f) / img.Height));
            int w = (int)(img.Width * scale), h = (int)(img.Height * scale);
            int ox = n % columns * cellW + (cellW - w) / 2, oy = n / columns * cellH + (cellH - h) / 2;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Box filter over the source pixels that land in this one.
                    int sx0 = (int)(x / scale), sx1 = Math.Max(sx0 + 1, (int)((x + 1) / scale));
                    // At scale 0.5, target row 3 averages source rows 6 and 7. The Max keeps at
                    // least one source row when both ends truncate to the same number.
                    int sy0 = (int)(y / scale), sy1 = Math.Max(sy0 + 1, (int)((y + 1) / scale));
                    float r = 0, g = 0, b = 0, a = 0;
                    int count = 0;
                    for (int sy = sy0; sy < Math.Min(sy1, img.Height); sy++)
                        for (int sx = sx0; sx < Math.Min(sx1, img.Width); sx++)
                        {
                            int s = (sy * img.Width + sx) * 4;
                            float pa = img.Pixels[s + 3] / 255f;
                            // Colours are weighted by their alpha, so the hidden colour of
                            // transparent pixels cannot bleed into the edges.
                            r += img.Pixels[s] * pa;
                            g += img.Pixels[s + 1] * pa;
                            b += img.Pixels[s + 2] * pa;
                            a += pa;
                            count++;
                        }
                    if (count == 0)
                        continue;
                    float alpha = a / count;
                    int o = ((oy + y) * sheet.Width + ox + x) * 4;
                    if (a > 0)
                    {
                        // The averaged colour already carries its alpha, so only the background is
                        // scaled. One opaque 200 and one clear pixel over 100 give 100 * 0.5 + 100
                        // = 150.
                        d[o] = (byte)(d[o] * (1 - alpha) + r / count);
                        d[o + 1] = (byte)(d[o + 1] * (1 - alpha) + g / count);
                        d[o + 2] = (byte)(d[o + 2] * (1 - alpha) + b / count);
                    }
                }
        }
        return sheet;
    }
}
