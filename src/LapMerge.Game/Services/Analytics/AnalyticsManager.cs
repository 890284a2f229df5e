using System.Globalization;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services.Analytics;

/// <summary>
/// Collects the parameters of one analytics command at a time and hands the command on to the
/// tracking client, the parameters as its segmentation. The lists keep the last command's
/// parameters until the next one clears them.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    // One map reused for every command; the tracking client turns it into text at once.
    private readonly Dictionary<string, string> _segmentation = new(StringComparer.Ordinal);

    public AnalyticsManager()
        : this(AccountValues.Empty)
    {
    }

    /// <summary>A manager that reports the offerwall action under the account's action id.</summary>
    public AnalyticsManager(AccountValues accounts)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        OfferwallActionId = accounts.OfferwallActionId;
    }

    /// <summary>The offerwall service's id of the action the game completes (an account value).</summary>
    public string OfferwallActionId { get; }

    public List<FloatParameter> _FloatParameters { get; private set; } = [];
    public List<StringParameter> _StringParameters { get; private set; } = [];
    public List<IntParameter> _IntParameters { get; private set; } = [];

    protected override void Awake()
    {
        base.Awake();
        _FloatParameters = [];
        _StringParameters = [];
        _IntParameters = [];
    }

    public AnalyticsManager Clear()
    {
        _FloatParameters.Clear();
        _StringParameters.Clear();
        _IntParameters.Clear();
        return this;
    }

    public AnalyticsManager AddParameters(AnalyticsParamId id, string value)
    {
        _StringParameters.Add(new StringParameter(AnalyticsKeys.GetAnalyticsParam(id), value));
        return this;
    }

    public AnalyticsManager AddParameters(AnalyticsParamId id, float value)
    {
        _FloatParameters.Add(new FloatParameter(AnalyticsKeys.GetAnalyticsParam(id), value));
        return this;
    }

    public AnalyticsManager AddParameters(AnalyticsParamId id, int value)
    {
        _IntParameters.Add(new IntParameter(AnalyticsKeys.GetAnalyticsParam(id), value));
        return this;
    }

    /// <summary>Sends <paramref name="command"/> with the collected parameters as one tracking event (never the network).</summary>
    public AnalyticsManager RecordAnalytics(AnalyticsCommandId command)
    {
        _segmentation.Clear();
        foreach (var p in _StringParameters)
            _segmentation[p.Id] = p.Value;
        foreach (var p in _FloatParameters)
            _segmentation[p.Id] = p.Value.ToString(CultureInfo.InvariantCulture);
        foreach (var p in _IntParameters)
            _segmentation[p.Id] = p.Value.ToString(CultureInfo.InvariantCulture);
        CzelvoTrace.RecordEvent(AnalyticsKeys.GetAnalyticsCmd(command), _segmentation, 1, false);
        return this;
    }
}
