using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Application;

/// <summary>Pictures of the reward kinds shown in mission rows.</summary>
public sealed class RewardIcon(IReadOnlyList<RewardIconProperty> rewardIconProperties)
{
    private readonly IconTable<RewardId> _icons = new(rewardIconProperties.Select(r => (r.Id, r.Icon)));

    public IReadOnlyList<RewardIconProperty> _RewardIconProperties { get; } = rewardIconProperties;

    /// <summary>The icon of the first row of <paramref name="id"/>; null when there is none.</summary>
    public ImageData? GetIcon(RewardId id) => _icons.First(id);

    /// <summary>The reward pictures from the shared art (speed-up has no picture of its own yet: a star).</summary>
    public static RewardIcon FromArt(GameArt art) => new(
    [
        new(RewardId.X5RewardCoins, art.Coin),
        new(RewardId.Diamonds, art.Diamond),
        new(RewardId.SpeedUp, art.Star),
        new(RewardId.Box, art.BoxReward),
        new(RewardId.Cash, art.Coin),
    ]);
}
