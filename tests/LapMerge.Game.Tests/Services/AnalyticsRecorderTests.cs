/*
 * Checks what the static analytics recorder sends to the tracker, the offerwall, the preferences
 * and the log. Recording builds a world with an analytics manager, the tests call the recorder,
 * and AnalyticsRecords and Offerwall read back the calls as text. Level-ups get tests of their own
 * because they also send a level event, write a preference marker and report to the offerwall,
 * where level 20 depends on what was tracked at level 15.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.Tests.Services;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because the
/// recorder and the preferences are static and shared.
/// </summary>
[Collection("GameStatics")]
public class AnalyticsRecorderTests
{
    /// <summary>
    /// Leaves the ads out and runs one frame before returning, so a test records only after the
    /// managers have been through a frame. Passing false for withTracking gives a world whose
    /// recorder has no tracking client to talk to.
    /// </summary>
    private static ServicesWorld Recording(bool withTracking = true)
    {
        var w = new ServicesWorld(withAds: false, withTracking: withTracking, withAnalytics: true);
        w.Step();
        return w;
    }

    /// <summary>
    /// Picks the offerwall's calls out of the simulator's list in call order, as text such as
    /// "Offerwall.TrackEvent(LEVEL3=0)", so a test can compare the full sequence.
    /// </summary>
    private static List<string> Offerwall(ServicesWorld w) =>
        w.Simulator.Calls.Where(c => c.Service == AdService.Offerwall).Select(c => c.ToString()).ToList();

    /// <summary>
    /// Each row holds the key that Record switches on, the expected command and the expected
    /// segmentation. For example, "mission" records the merge mission at 2 and must give
    /// "name=merge-Lv.2;". A new row needs a matching case in Record.
    /// </summary>
    public static TheoryData<string, string, string> Records => new()
    {
        { "touch", "touch_button", "name=find_upgrade_shop;" },
        { "tutorial", "completed_tutorial", "name=how_to_merge;" },
        { "share", "share_fb", "level=7;" },
        { "mission", "completed_mission", "name=merge-Lv.2;" },
        { "level", "level_up", "level=3;" },
        { "buy", "buy_items", "name=car-4;" },
        { "equipment", "upgrade_equipments", "name=discount_buy;" },
    };

    /// <summary>
    /// Turns a row's key into the recorder call it stands for. An unknown key throws, so a row
    /// without a case fails instead of passing with nothing recorded.
    /// </summary>
    private static void Record(string which)
    {
        switch (which)
        {
            case "touch": AnalyticsRecorder.RecordTouchButton("find_upgrade_shop"); break;
            case "tutorial": AnalyticsRecorder.RecordCompletedTutorial(TutorialId.HowToMerge); break;
            case "share": AnalyticsRecorder.RecordShareFb(7); break;
            case "mission": AnalyticsRecorder.RecordCompletedMission(MissionId.Merge, 2); break;
            case "level": AnalyticsRecorder.RecordLevelUp(3); break;
            case "buy": AnalyticsRecorder.RecordBuyItems("car-4"); break;
            case "equipment": AnalyticsRecorder.RecordUpdateEquipments("discount_buy"); break;
            default: throw new ArgumentOutOfRangeException(nameof(which));
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_reaches_the_tracker_as_its_command_with_its_one_parameter_and_the_lists_keep_only_that(string which, string command, string segmentation)
    {
        using var w = Recording();
        // A first record fills the parameter lists, so the single parameter found below proves
        // that the next record cleared them.
        AnalyticsRecorder.RecordTouchButton("earlier");

        Record(which);

        Assert.Equal(command, AnalyticsRecords.Commands[^1].Command);
        Assert.Equal(segmentation, AnalyticsRecords.Commands[^1].Segmentation);
        // One command from the earlier touch and one from this row. The level row also sends a
        // level event, but that call has two arguments and Commands takes only those with three.
        Assert.Equal(2, AnalyticsRecords.Commands.Count);
        var parameter = Assert.Single(w.Analytics!._StringParameters);
        Assert.Equal(segmentation, $"{parameter.Id}={parameter.Value};");
        Assert.Empty(w.Analytics._FloatParameters);
        Assert.Empty(w.Analytics._IntParameters);
        Assert.DoesNotContain(w.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Without_an_analytics_manager_a_record_does_nothing_at_all(string which, string command, string segmentation)
    {
        // The rows are shared with the theory above and xUnit needs a parameter for each column,
        // so the two not used here are discarded.
        _ = (command, segmentation);
        using var w = new ServicesWorld(withAds: false);
        w.Step();
        // Both counts are taken after the first frame, so calls and log lines from starting up do
        // not count against the record.
        int calls = w.Tracker!.Calls.Count;
        int lines = w.LogSink.Entries.Count;

        Record(which);

        Assert.Equal(calls, w.Tracker.Calls.Count);
        Assert.Empty(Offerwall(w));
        Assert.Equal(lines, w.LogSink.Entries.Count);
        // This matters for the level row, whose RecordLevelUp(3) would set the marker if a manager
        // were there.
        Assert.False(Preferences.HasKey("zelvoLEVEL3"));
    }

    [Fact]
    public void Number_parameters_join_the_text_ones_in_the_segmentation_in_invariant_form()
    {
        using var w = Recording();

        // The invariant form keeps the decimal point: 1.5f must become "name=1.5;" even where the
        // machine's culture writes a comma.
        w.Analytics!.Clear().AddParameters(AnalyticsParamId.Name, 1.5f).AddParameters(AnalyticsParamId.Level, 12).RecordAnalytics(AnalyticsCommandId.Upgrade);

        Assert.Equal([("upgrade_equipments", "name=1.5;level=12;")], AnalyticsRecords.Commands);
        // Recording leaves the lists filled, and it is Clear that empties them, as the end of the
        // test shows.
        Assert.Equal([new FloatParameter("name", 1.5f)], w.Analytics._FloatParameters);
        Assert.Equal([new IntParameter("level", 12)], w.Analytics._IntParameters);

        w.Analytics.Clear();
        Assert.Empty(w.Analytics._FloatParameters);
        Assert.Empty(w.Analytics._IntParameters);
    }

    [Fact]
    public void A_level_up_sends_its_level_event_once_and_to_the_offerwall_every_time_with_the_note()
    {
        using var w = Recording();

        AnalyticsRecorder.RecordLevelUp(3);
        AnalyticsRecorder.RecordLevelUp(3);

        // The marker "zelvoLEVEL3" is what holds the event back the second time. The offerwall and
        // the level_up command have no such gate, so both get the repeat.
        Assert.Equal(["LEVEL3"], AnalyticsRecords.Events);
        Assert.Equal(1, Preferences.GetInt("zelvoLEVEL3"));
        string note = $"Offerwall.TrackEvent({AnalyticsRecorder.OfferwallPreEventMissing}=0)";
        Assert.Equal(["Offerwall.TrackEvent(LEVEL3=0)", note, "Offerwall.TrackEvent(LEVEL3=0)", note], Offerwall(w));
        Assert.Equal([("level_up", "level=3;"), ("level_up", "level=3;")], AnalyticsRecords.Commands);
    }

    [Fact]
    public void Level_20_after_level_15_completes_the_offerwall_action_and_its_event_goes_once()
    {
        using var w = Recording();

        AnalyticsRecorder.RecordLevelUp(15);
        AnalyticsRecorder.RecordLevelUp(20);
        AnalyticsRecorder.RecordLevelUp(20);

        // The second level 20 adds no tracker event, since the first has already set its marker.
        Assert.Equal(["LEVEL15", "LEVEL20"], AnalyticsRecords.Events);
        // Level 15 gives its event and the note. Level 20 then finds level 15 tracked and
        // completes the action in place of the note, and does so again on the repeat.
        Assert.Equal(
            [
                "Offerwall.TrackEvent(LEVEL15=0)", $"Offerwall.TrackEvent({AnalyticsRecorder.OfferwallPreEventMissing}=0)",
                "Offerwall.TrackEvent(LEVEL20=0)", "Offerwall.ActionCompleted(offer-action)",
                "Offerwall.TrackEvent(LEVEL20=0)", "Offerwall.ActionCompleted(offer-action)",
            ],
            Offerwall(w));
    }

    [Fact]
    public void Level_20_on_an_installation_that_never_tracked_level_15_sends_the_note_instead()
    {
        using var w = Recording();

        AnalyticsRecorder.RecordLevelUp(20);

        // With no marker for level 15 the action is not completed, but the tracker still gets the
        // level 20 event.
        Assert.Equal(["Offerwall.TrackEvent(LEVEL20=0)", $"Offerwall.TrackEvent({AnalyticsRecorder.OfferwallPreEventMissing}=0)"], Offerwall(w));
        Assert.Equal(["LEVEL20"], AnalyticsRecords.Events);
    }

    [Fact]
    public void Without_a_tracking_client_a_level_up_is_logged_as_not_inited_sets_no_marker_and_still_reaches_the_offerwall()
    {
        using var w = Recording(withTracking: false);

        AnalyticsRecorder.RecordLevelUp(15);
        AnalyticsRecorder.RecordLevelUp(20);

        Assert.False(Preferences.HasKey("zelvoLEVEL15"));
        Assert.Contains(CzelvoTrace.NotInitedError, w.LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        // Level 15 was recorded in this very run, yet level 20 still gets the note: what counts is
        // the marker, and without a tracking client none was written.
        Assert.Equal(
            [
                "Offerwall.TrackEvent(LEVEL15=0)", $"Offerwall.TrackEvent({AnalyticsRecorder.OfferwallPreEventMissing}=0)",
                "Offerwall.TrackEvent(LEVEL20=0)", $"Offerwall.TrackEvent({AnalyticsRecorder.OfferwallPreEventMissing}=0)",
            ],
            Offerwall(w));
        // The list holds only the last record's parameter, so the manager went on filling it
        // although no client could send it.
        Assert.Equal([new StringParameter("level", "20")], w.Analytics!._StringParameters);
    }

    [Fact]
    public void The_commands_land_in_the_tracking_log_and_never_carry_an_account_value()
    {
        using var w = Recording();

        AnalyticsRecorder.RecordTouchButton("find_shop");

        // The log line carries the call as JSON with three arguments: the command, the
        // segmentation and 1. A change to the log's format breaks this text match.
        Assert.Contains(w.TrackingLines, l => l.Contains("\"call\":\"recordEvent\",\"args\":[\"touch_button\",\"name=find_shop;\",1]", StringComparison.Ordinal));
        Assert.DoesNotContain(w.TrackingLines, l => l.Contains(ServicesWorld.Accounts.OfferwallActionId, StringComparison.Ordinal));
    }
}
