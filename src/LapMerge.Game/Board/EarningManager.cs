using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Board;

/// <summary>
/// The income per second of the items running on the track, raw and after the earning boosts, and
/// the crediting of lap payments.
/// </summary>
/// <remarks>
/// The raw sum is always rebuilt from the items on the track with today's upgrade counts, never
/// kept by adding and subtracting: a running sum drifts (an upgrade bought while an item runs would
/// be subtracted at its new worth later, and far-apart units vanish in the double).
/// </remarks>
public sealed class EarningManager : Singleton<EarningManager>
{
    /// <summary>Decimals of the income text.</summary>
    public const int ProfitTextDecimals = 2;

    private readonly List<ItemNodeData> _DataInMining = [];
    private Action<object?>? _onUpdateEarningCoins;

    /// <summary>The items on the track, in registration order.</summary>
    public IReadOnlyList<ItemNodeData> DataInMining => _DataInMining;

    /// <summary>Raw income per second, as last derived.</summary>
    public double _ProfitPerSec { get; private set; }

    public int _ProfitUnit { get; private set; }

    /// <summary>Income boost of the earnings equipment, in percent.</summary>
    public double profit_data { get; private set; }

    public int profit_unit { get; private set; }

    public double _RealProfitPerSec { get; private set; }

    public int _RealProfitUnit { get; private set; }

    /// <summary>Boosted income per second (mantissa), derived now.</summary>
    public double ProfitPerSec
    {
        get
        {
            Recompute();
            return _RealProfitPerSec;
        }
    }

    /// <summary>Boosted income per second (unit), derived now.</summary>
    public int ProfitUnit
    {
        get
        {
            Recompute();
            return _RealProfitUnit;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _onUpdateEarningCoins = OnUpdateEarningCoins;
        this.RegisterActionEvent(ActionEventId.UpdateEarningCoins, _onUpdateEarningCoins);
        OnUpdateEarningCoins(null);
    }

    protected override void OnDestroy()
    {
        if (_onUpdateEarningCoins is not null)
            this.RemoveActionEvent(ActionEventId.UpdateEarningCoins, _onUpdateEarningCoins);
        base.OnDestroy();
    }

    /// <summary>An item went on the track.</summary>
    public void RegisterData(ItemNodeData data)
    {
        _DataInMining.Add(data);
        Recompute();
    }

    /// <summary>An item left the track: the first entry of its level goes; nothing when none is registered.</summary>
    public void UnRegisterData(ItemNodeData data)
    {
        int index = _DataInMining.FindIndex(d => d.Level == data.Level);
        if (index < 0)
            return;
        _DataInMining.RemoveAt(index);
        Recompute();
    }

    /// <summary>Applies the equipment percent, then the more-cash and five-times multipliers, in place.</summary>
    public void GetRealEarning(ref double value, ref int unit)
    {
        NumberUtils.AddPercents(ref value, ref unit, profit_data, profit_unit);
        double v = value;
        value = v + v * GameSettings.MultiRewardFromCoins + v * GameSettings.MultiRewardFromSpeed;
        NumberUtils.FixUnit(ref value, ref unit);
    }

    /// <summary>Credits a lap payment.</summary>
    public void UpdateEarning(double rawCoins, int unit) => SetCoins(rawCoins, unit);

    /// <summary>Adds to the coin balance, saves it and tells the counters.</summary>
    public void SetCoins(double quantity, int unit)
    {
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, quantity, unit);
        PlayerData.SaveCoins();
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    /// <summary>The boosted income as a cash text with up to two decimals.</summary>
    public string GetProfitPerSec()
    {
        Recompute();
        return Singleton<ApplicationManager>.InstanceAlive()?.AppendFromCashUnit(_RealProfitPerSec, _RealProfitUnit, ProfitTextDecimals) ?? "";
    }

    /// <summary>The earnings equipment was upgraded, or a multiplier changed.</summary>
    public void OnUpdateEarningCoins(object? argument)
    {
        profit_data = 0;
        profit_unit = 0;
        if (Singleton<GameData>.InstanceAlive() is { } gameData)
        {
            gameData.GetProfit(EquipmentId.IncreaseEarnCoins, out double percent, out int percentUnit);
            profit_data = percent;
            profit_unit = percentUnit;
        }
        Recompute();
        Singleton<UIGameManager>.InstanceAlive()?.UpdateTextProfitPerSec();
    }

    /// <summary>One item level's income per second with the upgrades bought for it so far.</summary>
    public static void GetEarning(ItemNodeData data, out double value, out int unit)
    {
        int n = PlayerData.GetNumberUpgradeItemProfitCoefficient(data.Level);
        value = (double)data.ProfitPerSec * MathF.Pow(data.ProfitPerUpgradeCoefficient, n);
        unit = data.ProfitPerSecUnit;
        NumberUtils.FixUnit(ref value, ref unit);
    }

    private void Recompute()
    {
        double raw = 0;
        int rawUnit = 0;
        foreach (var data in _DataInMining)
        {
            GetEarning(data, out double e, out int eUnit);
            NumberUtils.AddValue(ref raw, ref rawUnit, e, eUnit);
        }
        _ProfitPerSec = raw;
        _ProfitUnit = rawUnit;
        double real = raw;
        int realUnit = rawUnit;
        if (real > 0)
            GetRealEarning(ref real, ref realUnit);
        _RealProfitPerSec = real;
        _RealProfitUnit = realUnit;
    }
}
