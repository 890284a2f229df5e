using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.Offline;

/// <summary>
/// Offline earnings. The board hands it the income per second once, when it starts; the
/// welcome-back computation and its dialog join when offline earnings are built.
/// </summary>
public sealed class OfflineManager : Singleton<OfflineManager>
{
    /// <summary>The boosted income per second the board handed over at its start, or null before.</summary>
    public (double ProfitPerSec, int ProfitUnit)? StartIncome { get; private set; }

    public void EnableOfflineProfit(double profitPerSec, int profitUnit) => StartIncome = (profitPerSec, profitUnit);
}
