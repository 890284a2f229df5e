using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>One item level: lap time, income, merge experience, buy and upgrade prices.</summary>
public sealed record ItemNodeData
{
    public string Name { get; init; } = "";
    public CurrencyId CurrencyId { get; init; } = CurrencyId.Cash;
    public int Level { get; init; }

    /// <summary>Seconds per lap on the track; half of it is the idle-income period on the board.</summary>
    public float PerCircleTime { get; init; }

    public float ProfitPerSec { get; init; }
    public int ProfitPerSecUnit { get; init; }
    public int Exp { get; init; }
    public float Prices { get; init; }
    public int PricesUnit { get; init; }
    public float PricesUpgrade { get; init; }
    public int PricesUnitUpgrade { get; init; }

    /// <summary>Buy price factor per earlier purchase of this level.</summary>
    public float PricesCoefficient { get; init; }

    /// <summary>Upgrade price factor per earlier upgrade of this level.</summary>
    public float PriceUpgradeCoefficient { get; init; }

    /// <summary>Income factor per earning upgrade bought.</summary>
    public float ProfitPerUpgradeCoefficient { get; init; }

    public int BuyFromLevel { get; init; }
}
