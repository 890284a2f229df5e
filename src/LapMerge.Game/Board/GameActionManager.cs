using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Features.Missions;

namespace LapMerge.Game.Board;

/// <summary>
/// Moves the player on: the level-up and the five-times-coins period. The reward fly-ins, the
/// experience and the rest of the level-up (main screen, board growth, dialog) join as those exist.
/// </summary>
public sealed class GameActionManager : Singleton<GameActionManager>
{
    /// <summary>Raises the player level by one.</summary>
    public void LevelUp()
    {
        PlayerData.Level = Math.Clamp(PlayerData.Level + 1, 0, GameConfig._MaxLevel);
        PlayerData.SaveLevel();
        Singleton<ApplicationManager>.InstanceAlive()?.LoadLevelParameter();
        if (Singleton<GameManager>.InstanceAlive() is { IsStarted: true } board)
        {
            board.InstanceBase();
            board.UpdateBaseActiveForEarning();
            board.UpdateFreeList();
        }
        this.PostMissionEvent(MissionId.ReachLevel);
    }

    /// <summary>Adds merge experience; reaching the level's threshold levels the player up once per call. Nothing at the top level.</summary>
    public void SetExp(int exp)
    {
        if (PlayerData.Level == GameConfig._MaxLevel)
            return;
        PlayerData.Exp += exp;
        if (PlayerData.Exp >= GameSettings.ExpNeedReach)
        {
            PlayerData.Exp -= GameSettings.ExpNeedReach;
            LevelUp();
        }
        PlayerData.SaveExp();
    }

    public void InstanceFxFireWork(Vector3 position) => InstanceFx(PoolId.FxExplode_Firework, position);

    public void InstanceFxTapFlower(Vector3 position) => InstanceFx(PoolId.FxTapFlower, position);

    public void InstanceFxLevelUpItems(Vector3 position) => InstanceFx(PoolId.FxLevelUpItem, position);

    /// <summary>Adds <paramref name="time"/> seconds to the five-times-coins period (kept within 0 to the cap) and sets its factor.</summary>
    public void SetMultiRewardCoins(int time)
    {
        if (PlayerData.TotalTimeMultiRewardCoins == 0)
        {
            PlayerData._LastTimeMultiRewardCoins = NumberUtils.GetUtcTimeString();
            PlayerData.SaveLastTimeMultiRewardCoins();
        }
        PlayerData.TotalTimeMultiRewardCoins = (int)Math.Clamp((long)time + PlayerData.TotalTimeMultiRewardCoins, 0, GameConfig.MaxTimeMultiRewardCoins);
        PlayerData.SaveTotalTimeMultiRewardCoins();
        float coefficient = Singleton<GameData>.InstanceAlive()?.MultiRewardData?.UpgradeCoefficient ?? 0f;
        GameSettings.MultiRewardFromSpeed = PlayerData.TotalTimeMultiRewardCoins >= 1 ? coefficient + 1f : 0f;
        this.PostActionEvent(ActionEventId.RefreshUIEquipments, EquipmentKeys.GetKey(EquipmentId.MultiRewardCoins));
    }

    // One-shot effects return to their pools by themselves.
    private void InstanceFx(PoolId poolId, Vector3 position)
    {
        if (this.GetPool(poolId, false) is not { } fx)
            return;
        fx.Transform.Position = position;
        fx.SetActive(true);
    }
}
