/*
 * Checks the settings service that reads a JSON file on Fetch and then answers typed lookups,
 * falling back to the caller's default. Completion goes through the world's main thread queue, so
 * a test must call Fetch and then step a frame before it looks at the outcome; the Fetched helper
 * does both. The last test exercises that queue directly, with work posted from another thread.
 */
using LapMerge.Engine.Platform.Remote;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.Platform;

public sealed class RemoteSettingsServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("remote-settings-").FullName;
    private readonly TestWorld _world = new(_ => { });

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, RemoteSettingsService.FileName);

    /// <summary>
    /// Nothing is converted: "7200" is not parsed, 7200.5 is not cut to 7200, and 99999999999 is
    /// above the int limit of 2147483647. An absent key also gives the default but is no mistake,
    /// so it logs no warning.
    /// </summary>
    [Theory]
    [InlineData("""{"n": 7200}""", 7200, false)]
    [InlineData("""{"n": "7200"}""", 1, true)]
    [InlineData("""{"n": 7200.5}""", 1, true)]
    [InlineData("""{"n": 99999999999}""", 1, true)]
    [InlineData("""{"n": true}""", 1, true)]
    [InlineData("""{"other": 5}""", 1, false)]
    public void Ints_are_strictly_typed_and_a_refused_value_gives_the_default(string json, int expected, bool warned)
    {
        var service = Fetched(json);

        Assert.Equal(expected, service.GetInt("n", 1));
        Assert.Equal(warned, _world.LogSink.Entries.Any(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The same strictness holds here: the number 1 does not count as true, nor does the text
    /// "true".
    /// </summary>
    [Theory]
    [InlineData("""{"v": 2019052802, "b": true}""", 2019052802L, true)]
    [InlineData("""{"v": "2019052802", "b": "true"}""", 0L, false)]
    [InlineData("""{"v": 1.5, "b": 1}""", 0L, false)]
    public void Longs_and_bools_are_strictly_typed(string json, long version, bool flag)
    {
        var service = Fetched(json);

        Assert.Equal(version, service.GetLong("v", 0));
        Assert.Equal(flag, service.GetBool("b", false));
    }

    /// <summary>
    /// Null means that no file is written. The array is valid JSON but has no named values, and the
    /// last row lacks its closing brace, so its n must not be served even though it looks readable.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"n": 5""")]
    public void A_missing_or_broken_file_serves_no_values_and_still_completes(string? content)
    {
        if (content is not null)
            File.WriteAllText(FilePath, content);
        var service = new RemoteSettingsService(FilePath);
        // Nullable, because Assert.False also fails on null: an event that is never raised cannot
        // pass for a failed fetch.
        bool? fetched = null;
        service.Completed += (f, _, _) => fetched = f;

        service.Fetch();
        _world.Host.Step();

        Assert.False(fetched);
        Assert.Equal(0, service.ValueCount);
        Assert.Equal(3, service.GetInt("n", 3));
    }

    [Fact]
    public void Completion_waits_for_the_next_frame_on_the_main_thread_and_comes_with_each_fetch()
    {
        File.WriteAllText(FilePath, """{"n": 1}""");
        var service = new RemoteSettingsService(FilePath);
        var seen = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        service.Completed += (_, _, _) =>
        {
            // If this check threw, the Add below would be skipped, and the final comparison would
            // fail even if the queue caught the exception.
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            // Reading inside the handler proves that the new values are in place before the event
            // is raised.
            seen.Add(service.GetInt("n", 0));
        };

        service.Fetch();
        // Fetch itself must not raise the event; only the next step does.
        Assert.Empty(seen);
        _world.Host.Step();
        // A changed file shows that the second fetch reads it again.
        File.WriteAllText(FilePath, """{"n": 2}""");
        service.Fetch();
        _world.Host.Step();

        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_in_order_and_one_failure_spares_the_rest()
    {
        var queue = _world.World.MainThread;
        var ran = new List<int>();
        var worker = new Thread(() =>
        {
            queue.Post(() => ran.Add(1));
            queue.Post(() => throw new InvalidOperationException("broken service"));
            queue.Post(() => ran.Add(3));
        });
        worker.Start();
        // Joining first means that all three items are queued before the frame, so a single step
        // has to drain them.
        worker.Join();

        _world.Host.Step();

        Assert.Equal([1, 3], ran);
        Assert.Contains(_world.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken service"));
        Assert.Equal(0, queue.Count);
    }

    /// <summary>
    /// The file must exist before Fetch, and the step lets completion run before the service is
    /// handed back.
    /// </summary>
    private RemoteSettingsService Fetched(string json)
    {
        File.WriteAllText(FilePath, json);
        var service = new RemoteSettingsService(FilePath);
        service.Fetch();
        _world.Host.Step();
        return service;
    }
}
