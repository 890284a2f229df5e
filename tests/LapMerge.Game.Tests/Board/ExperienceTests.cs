/*
 * Checks how experience turns into levels and what is kept of it. Two tests drive a bare
 * GameActionManager inside an AppScene. The last one plays a real merge on a BoardWorld and
 * restarts while the star is still flying. Level, experience and settings are static, so the tests
 * set the values they depend on before acting, and the GameStatics collection keeps classes that
 * share them from running at the same time.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Tests.Application;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class ExperienceTests
{
    [Theory]
    [InlineData(5, 30, 25, 70, 6, 65)] // one level-up per merge; the rest waits for the next one
    [InlineData(5, 30, 0, 29, 5, 29)]
    [InlineData(5, 30, 0, 30, 6, 0)]
    [InlineData(-1, 30, 10, 500, -1, 10)] // at the top level merges add nothing
    public void Merge_experience_levels_up_at_most_once_per_star_and_is_saved(int level, int needed, int have, int add, int levelAfter, int expAfter)
    {
        using var app = new AppScene(withMessages: false);
        var effects = app.Game.Spawn("Effects", new GameActionManager());
        int top = GameConfig._MaxLevel;
        // A negative level in a row stands for the top level, which is read from GameConfig so the
        // row follows that limit.
        PlayerData.Level = level < 0 ? top : level;
        PlayerData.Exp = have;
        GameSettings.ExpNeedReach = needed;

        // First row: 25 + 70 = 95, less the 30 needed leaves 65. That would pay for two more
        // levels, yet the level stops at 6.
        effects.SetExp(add);

        Assert.Equal(levelAfter < 0 ? top : levelAfter, PlayerData.Level);
        Assert.Equal(expAfter, PlayerData.Exp);
        if (level > 0)
            Assert.Equal(expAfter, Preferences.GetInt(PlayerData.KeyExp, -1));
    }

    [Fact]
    public void A_level_up_starts_the_level_up_dialog_for_the_new_level_and_records_it()
    {
        using var app = new AppScene(withMessages: false);
        var effects = app.Game.Spawn("Effects", new GameActionManager());
        LevelPlayerManager dialog = null!;
        app.Game.World.Instantiate(new ObjectTemplate("LevelUp",
            o => dialog = o.AddComponent(new LevelPlayerManager(UILevelPlayerManager.Build(o, null), null))), null);
        PlayerData.Level = 4;

        effects.LevelUp();

        Assert.Equal(5, dialog._Level);
        Assert.Equal([("level_up", "level=5;")], Services.AnalyticsRecords.Commands);
    }

    [Fact]
    public void Quitting_while_a_merge_star_flies_keeps_its_experience()
    {
        using var game = new BoardWorld(level: 3, cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5)));
        // Two level 5 items merge into level 6, so the star carries the experience of the level 6
        // row.
        int exp = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(6)!.Exp;

        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.5);
        Assert.Equal(1, GameActionManager.Instance!.IconsInFlight);
        Assert.Equal(0, PlayerData.Exp);

        game.Restart();

        Assert.Equal(exp, PlayerData.Exp);
    }
}
