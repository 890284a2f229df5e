using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services.Analytics;

/// <summary>
/// Collects the parameters of one analytics command at a time. Commands go no further than this:
/// recording hands nothing on.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    public List<StringParameter> _StringParameters { get; } = [];

    public AnalyticsManager Clear()
    {
        _StringParameters.Clear();
        return this;
    }

    public AnalyticsManager AddParameters(AnalyticsParamId id, string value)
    {
        _StringParameters.Add(new StringParameter(AnalyticsKeys.GetAnalyticsParam(id), value));
        return this;
    }

    public AnalyticsManager RecordAnalytics(AnalyticsCommandId command) => this;
}
