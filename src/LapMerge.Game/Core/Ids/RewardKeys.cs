namespace LapMerge.Game.Core.Ids;

/// <summary>
/// Home of the reward kinds (<see cref="RewardId"/>). Rewards are only ever told apart by their
/// number, so there is no key table.
/// </summary>
public static class RewardKeys
{
}
