using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Missions;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

/// <summary>
/// Moves the player on: the level-up and the five-times-coins period. The reward fly-ins, the
/// experience and the rest of the level-up (main screen, board growth, dialog) join as those exist.
/// </summary>
public sealed class GameActionManager : Singleton<GameActionManager>
{
    /// <summary>Icons of one coin fly-in (fewer for an amount below this at unit 0).</summary>
    public const int CoinIcons = 6;

    /// <summary>Icons start this far around the start point, in world units.</summary>
    public const float CoinSpread = 2f;

    public const float CoinPopSeconds = 0.1f;
    public const float CoinStagger = 0.2f / 3f;
    public const float CoinFlightDelay = 0.1f;
    public const float CoinFlightSeconds = 0.5f;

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

    public void InstanceFxTapBox(Vector3 position) => InstanceFx(PoolId.FxTapBox, position);

    public void InstanceFxTapCoins(Vector3 position) => InstanceFx(PoolId.FxTapCoins, position);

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

    /// <summary>A rising gold text on the interface layer, from pool <see cref="PoolId.FxUIRaiseGold"/>.</summary>
    public void FxDisplayGold(Vector3 position, string text)
    {
        if (this.GetPool(PoolId.FxUIRaiseGold, true)?.GetComponent<FXCoin>() is { } fx)
            fx.Enable(position, text);
    }

    /// <summary>
    /// Coin icons pop up around <paramref name="start"/> and fly to <paramref name="end"/>; each
    /// credits its share as it arrives, and the last one saves the balance.
    /// </summary>
    public void InstanceFxCoins(Vector3 start, Vector3 end, double coins, int unit)
    {
        int count = CoinIcons;
        if (unit == 0 && coins < CoinIcons)
            count = (int)coins;
        if (count <= 0)
            return;
        double worth = coins / count;
        int worthUnit = unit;
        NumberUtils.FixNumber(ref worth, ref worthUnit);
        for (int i = 0; i < count; i++)
        {
            if (this.GetPool(PoolId.FxItem_Coins, true) is not { } icon)
                continue;
            bool last = i == count - 1;
            var t = icon.Transform;
            t.KillTweens();
            t.Position = new Vector3(
                start.X + EngineServices.Random.Range(-CoinSpread, CoinSpread),
                start.Y + EngineServices.Random.Range(-CoinSpread, CoinSpread),
                0f);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(1f, CoinPopSeconds)
                .SetDelay(i * CoinStagger)
                .SetEase(Ease.InBack)
                .OnComplete(() => t.TweenPosition(end, CoinFlightSeconds)
                    .SetDelay(CoinFlightDelay)
                    .SetEase(Ease.InBack)
                    .OnComplete(() => CoinArrived(icon, worth, worthUnit, last)));
        }
    }

    private void CoinArrived(SceneObject icon, double worth, int unit, bool last)
    {
        var at = icon.Transform.Position;
        this.SetPool(PoolId.FxItem_Coins, icon);
        Singleton<GameManager>.InstanceAlive()?.ShakeCoins();
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, worth, unit);
        InstanceFxFireWork(at);
        this.PostActionEvent(ActionEventId.RefreshUICoins);
        this.PlayAudioSound(SoundId.Coins);
        if (last)
            PlayerData.SaveCoins();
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
