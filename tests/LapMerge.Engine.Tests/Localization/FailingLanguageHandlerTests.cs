/*
 * Checks that an exception in one language listener is logged and does not keep the later ones
 * from being called. The package reads a small language folder written for the test.
 */
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.Localization;

public sealed class FailingLanguageHandlerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lang-").FullName;
    private readonly MemoryLogSink _log = new();

    public FailingLanguageHandlerTests()
    {
        // The log is shared by the process, so Dispose must take this sink out again.
        Log.AddSink(_log);
        // The list of languages and the texts are separate files, and both must exist before the
        // package is created.
        File.WriteAllText(Path.Combine(_folder, "cultures.json"), """[{"code":"en","name":"English"}]""");
        File.WriteAllText(Path.Combine(_folder, "en.json"), """{"hello":"Hello"}""");
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_listeners_after_it_still_hear_the_change()
    {
        var package = new LocalizationPackage(_folder);
        var heard = new List<string>();
        package.LanguageChanged += _ => heard.Add("first");
        package.LanguageChanged += _ => throw new InvalidOperationException("label gone");
        package.LanguageChanged += p => heard.Add(p.GetText("hello"));

        package.ChangeLanguage("en");

        // "Hello" also shows that the new texts were loaded before the listeners were called.
        Assert.Equal(["first", "Hello"], heard);
        Assert.True(_log.Contains(LogLevel.Error, "label gone"));
    }
}
