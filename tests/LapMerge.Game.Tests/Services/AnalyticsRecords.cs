using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Bridge;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.Tests.Services;

/// <summary>
/// The analytics manager with the tracking client, as the boot scene has them, and what the
/// tracker was handed: each command with its segmentation text.
/// </summary>
internal static class AnalyticsRecords
{
    public static AnalyticsManager AddTo(SceneObject managers, AccountValues? accounts = null)
    {
        managers.AddComponent(new CzelvoTrace(accounts ?? AccountValues.Empty));
        return managers.AddComponent(new AnalyticsManager(accounts ?? AccountValues.Empty));
    }

    /// <summary>The tracker of the running tracking client, or null.</summary>
    public static SimulatedTracker? Tracker =>
        (CzelvoTrace.GetZelvoTrace() as AndroidTraceBackend)?._tracker?.Target as SimulatedTracker;

    /// <summary>The commands recorded, in order: command text and segmentation text.</summary>
    public static List<(string Command, string Segmentation)> Commands =>
        Tracker?.Calls
            .Where(c => c.Method == "recordEvent" && c.Args.Count == 3)
            .Select(c => ((string)c.Args[0]!, (string)c.Args[1]!))
            .ToList() ?? [];

    /// <summary>The one-parameter events (no segmentation): the level events and the like.</summary>
    public static List<string> Events =>
        Tracker?.Calls
            .Where(c => c.Method == "recordEvent" && c.Args.Count == 2)
            .Select(c => (string)c.Args[0]!)
            .ToList() ?? [];

    /// <summary>The buttons recorded, by name, in order.</summary>
    public static List<string> Touches =>
        Commands
            .Where(c => c.Command == AnalyticsKeys.GetAnalyticsCmd(AnalyticsCommandId.TouchButton))
            .Select(c => NameOf(c.Segmentation))
            .ToList();

    private static string NameOf(string segmentation)
    {
        string prefix = AnalyticsKeys.GetAnalyticsParam(AnalyticsParamId.Name) + "=";
        return segmentation.StartsWith(prefix, StringComparison.Ordinal) && segmentation.EndsWith(';')
            ? segmentation[prefix.Length..^1]
            : segmentation;
    }
}
