/*
 * Applies LayerRules to the game's sources on disk, and to single lines whose verdict is known.
 * The first test guards the code base and lists every broken line when it fails; the second pins
 * down what counts as naming a layer. The sources are found by walking up from the test binaries,
 * so the tests have to run from a folder below the one that holds src.
 */
namespace LapMerge.Game.Tests.Architecture;

public class LayerRulesTests
{
    /// <summary>
    /// Read on first use, so a missing source folder fails only the test that asks for it. The
    /// separators on both sides make obj and bin match as whole folder names, not as part of a
    /// longer one.
    /// </summary>
    private static readonly Lazy<string[]> Sources = new(() => Directory.GetFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories)
        .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
        .ToArray());

    [Fact]
    public void The_core_names_no_upper_layer_and_the_kit_only_the_engine_the_art_and_core_ids_events_and_settings()
    {
        // All texts are read before any is checked, because the rules need every declared
        // namespace and type to recognise a relative name.
        var texts = Sources.Value.ToDictionary(f => f, File.ReadAllText);
        var rules = new LayerRules(texts.Values);
        string root = GameSourceFolder();

        var broken = texts.SelectMany(t => rules.Check(Path.GetRelativePath(root, t.Key), t.Value)).ToList();

        Assert.True(broken.Count == 0, "layer rules broken:\n" + string.Join('\n', broken));
    }

    /// <summary>
    /// Services.Clock passes although a Services namespace is declared below, because no Clock is
    /// declared in it. The Board row passes because that namespace has no rule.
    /// </summary>
    [Theory]
    [InlineData("Core", "using LapMerge.Game.Board;", true)]
    [InlineData("Core", "var board = LapMerge.Game.Features.Shop.ShopManager.Instance;", true)]
    [InlineData("Core", "Singleton<UI.Main.UIGameManager>.InstanceAlive();", true)]
    [InlineData("Core", "using LapMerge.Game.Core.Ids;", false)]
    [InlineData("Core", "var now = Services.Clock.UtcNow; // the engine's clock, not the game's services", false)]
    [InlineData("Core", "Log.Info(\"LapMerge.Game.Board is not named in a string\");", false)]
    [InlineData("UI.Kit", "using LapMerge.Game.Core.Sound;", true)]
    [InlineData("UI.Kit", "this.PlayAudioSound(Core.Sound.SoundId.TapOnButton);", true)]
    [InlineData("UI.Kit", "using LapMerge.Game.Core.Settings;", false)]
    [InlineData("UI.Kit", "using LapMerge.Game.Art;", false)]
    [InlineData("UI.Kit", "using LapMerge.Engine.UI;", false)]
    [InlineData("Board", "using LapMerge.Game.UI.Main;", false)]
    public void A_name_across_a_layer_is_reported_with_its_file_and_line(string layer, string line, bool broken)
    {
        // The namespace line and a blank line come first, so the tested line is the third, as the
        // expected report says.
        string source = $"namespace LapMerge.Game.{layer};\n\n{line}\n";
        // Relative names are resolved against these declarations: without the Core.Sound entry,
        // Core.Sound.SoundId would pass for a member access and go unreported.
        string[] known =
        [
            "namespace LapMerge.Game.Core.Sound;\npublic enum SoundId { }",
            "namespace LapMerge.Game.Core.Ids;\npublic enum CurrencyId { }",
            "namespace LapMerge.Game.Core.Settings;\npublic static class GameConfig { }",
            "namespace LapMerge.Game.Art;\npublic sealed class GameArt { }",
            "namespace LapMerge.Game.Services;\npublic sealed class AdsManager { }",
            "namespace LapMerge.Game.UI.Main;\npublic sealed class UIGameManager { }",
            "namespace LapMerge.Game.Features.Shop;\npublic sealed class ShopManager { }",
            "namespace LapMerge.Game.Board;\npublic sealed class GameManager { }",
        ];

        var found = new LayerRules([.. known, source]).Check("Some/File.cs", source).ToList();

        Assert.Equal(broken ? [$"Some/File.cs:3: {line}"] : [], found);
    }

    private static string GameSourceFolder()
    {
        // Parent is null at the root of the drive, which ends the walk and leads to the exception.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "LapMerge.Game");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("src/LapMerge.Game not found above " + AppContext.BaseDirectory);
    }
}
