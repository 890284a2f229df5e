using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.Tests.Services;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class FirstRunTutorialTests
{
    private static TutorialStep Page(string text) => new("page " + text, UiLocked: true, GameLocked: true);

    private static readonly TutorialStep Box = new("tap the box button", UiLocked: true, GameLocked: true);
    private static readonly TutorialStep Merge = new("slide onto a twin", UiLocked: true, GameLocked: false);
    private static readonly TutorialStep Track = new("slide to the track", UiLocked: true, GameLocked: false);
    private static readonly TutorialStep Back = new("tap a car on the track", UiLocked: true, GameLocked: false);

    private static TutorialStep Free(string what) => new(what, UiLocked: false, GameLocked: false);

    [Fact]
    public void A_new_player_is_led_with_the_pointer_alone_from_the_first_box_to_the_track_and_the_shop_and_the_save_marks_it_done()
    {
        using var world = new TutorialWorld();

        Assert.Equal(1000d, PlayerData.Coins);
        Assert.Equal("1000", Preferences.GetString(PlayerData.KeyCoins, ""));
        world.PlayUntil(() => PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame));

        Assert.Equal(
        [
            Page(T.Text_description_welcome_racer), Page(T.Text_description_racing), Page(T.Text_description_racing_II), Page(T.Text_description_go_go),
            Box, Box,
            Page(T.Text_description_tutorial_merge), Merge,
            Page(T.Text_description_tutorial_earning), Track,
            Back, Box, Box, Merge, Merge, Track,
            Page(T.Text_description_tutorial_upgrade), Free("tap the shop"), Free("tap upgrade"), Free("tap close"),
            Page(T.Text_description_tutorial_speed_up), Free("tap speed up"), Free("tap the diamond price"), Free("tap close"),
            Page(T.Text_description_tutorial_start_game), Box,
        ], world.Steps);
        Assert.Contains("UnlockManager", world.Windows);

        Assert.Equal(1, Preferences.GetInt(string.Format(PlayerData.KeyTutorialId, (int)TutorialId.HowToPlayGame), 0));
        Assert.Equal(TutorialId.None, world.Tutorial._TutorialId);
        world.StepSeconds(1);
        Assert.False(world.UiLocked);
        Assert.False(world.GameLocked);
        Assert.False(world.Hand.IsShown);
        Assert.Contains(AnalyticsRecords.Commands, c => c.Command == AnalyticsKeys.GetAnalyticsCmd(AnalyticsCommandId.Tutorials)
            && c.Segmentation.Contains(TutorialKeys.GetTutorialKey(TutorialId.HowToPlayGame), StringComparison.Ordinal));
        Assert.True(PlayerData.GetNumberUpgradeItemProfitCoefficient(1) >= 1);
        Assert.True(PlayerData.TotalTimeSpeedUp > 0);
    }
}
