/*
 * Fills a preference store in a temporary folder with a frame's worth of writes, commits, and
 * prints the median commit time.
 */
using LapMerge.Engine.Storage;

namespace LapMerge.Bench;

/// <summary>Time of the end-of-frame commit of a typical frame's writes to a real file.</summary>
public static class StorageBench
{
    private const int WritesPerFrame = 20;
    private const int Runs = 2000;
    private const int KeyCount = 200;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lapmerge-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqlitePreferenceStore.Open(DataFolder.PreferencesPath(folder));
            var intKeys = new string[KeyCount];
            var textKeys = new string[KeyCount];
            for (int i = 0; i < KeyCount; i++)
            {
                intKeys[i] = "bench.int." + i;
                textKeys[i] = "bench.text." + i;
            }
            int frame = 0;
            // The writes are made outside the timed part: only the commit is the frame's disk cost.
            void Fill()
            {
                for (int i = 0; i < WritesPerFrame / 2; i++)
                {
                    // The window of ten slots moves by 7 each frame and wraps: frame 30 with i = 5
                    // gives 215 % 200 = 15.
                    int slot = (frame * 7 + i) % KeyCount;
                    store.SetInt(intKeys[slot], frame * 31 + i);
                    store.SetString(textKeys[slot], "value " + frame + "/" + i);
                }
                frame++;
            }

            // These 200 untimed frames touch every slot, so the timed commits rewrite existing
            // keys instead of adding new ones.
            for (int i = 0; i < 200; i++)
            {
                Fill();
                store.Commit();
            }

            var samples = new double[Runs];
            for (int i = 0; i < Runs; i++)
            {
                Fill();
                // With a single run the median is simply that commit's own time; the real median
                // is taken over all samples below.
                samples[i] = BenchReport.MedianMilliseconds(1, store.Commit);
            }
            Array.Sort(samples);
            BenchReport.Print("store_commit_ms_median", samples[Runs / 2], "ms");
        }
        finally
        {
            // The store is disposed on leaving the try block, before this delete. A failed delete
            // only leaves a temporary folder behind.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
