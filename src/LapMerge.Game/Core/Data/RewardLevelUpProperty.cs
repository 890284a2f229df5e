namespace LapMerge.Game.Core.Data;

/// <summary>What reaching a player level pays: diamonds and a coin amount (mantissa and unit).</summary>
public readonly record struct RewardLevelUpProperty(int Level, int diamond_reward, float coins_reward, int coins_unit_reward);
