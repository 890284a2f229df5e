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
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Services.Analytics;
using EngineServices = LapMerge.Engine.Timing.Services;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Board;

/// <summary>
/// Shows rewards and moves the player on: one-shot effects, coin and diamond fly-ins that credit
/// as their icons arrive, merge stars that pay experience as they land, the level-up, and the
/// five-times-coins period.
/// </summary>
/// <remarks>
/// A reward is never lost to its fly-in: an icon that cannot be shown credits its worth at once,
/// the last icon of a fly-in to settle saves the balance, and a pause or the end of the scene
/// credits and saves whatever is still in the air.
/// </remarks>
public sealed class GameActionManager : Singleton<GameActionManager>, IPlayerProgress
{
    /// <summary>Icons of one coin fly-in (fewer for an amount below this at unit 0).</summary>
    public const int CoinIcons = 6;

    /// <summary>Icons start this far around the start point, in world units.</summary>
    public const float CoinSpread = 2f;

    public const float CoinPopSeconds = 0.1f;
    public const float CoinStagger = 0.2f / 3f;
    public const float CoinFlightDelay = 0.1f;
    public const float CoinFlightSeconds = 0.5f;

    /// <summary>A diamond fly-in shows at most this many icons; the rest of the worth rides on them.</summary>
    public const int DiamondIcons = 10;
    public const float DiamondPopSeconds = 0.2f;
    public const float DiamondStagger = 0.2f / 3f;
    public const float DiamondFlightDelay = 0.2f;
    public const float DiamondFlightSeconds = 1f;

    /// <summary>A merge's experience star takes this long to reach the level text.</summary>
    public const float StarFlightSeconds = 0.5f;

    private readonly List<FlyingIcon> _inFlight = [];

    /// <summary>Icons still in the air.</summary>
    public int IconsInFlight => _inFlight.Count;

    // ----- progress -----

    /// <summary>Raises the player level by one, with the board growth, the dialog, the mission and the record.</summary>
    public void LevelUp()
    {
        PlayerData.Level = Math.Clamp(PlayerData.Level + 1, 0, GameConfig._MaxLevel);
        PlayerData.SaveLevel();
        Singleton<UIGameManager>.InstanceAlive()?.UpdateTextLevel();
        Singleton<ApplicationManager>.InstanceAlive()?.LoadLevelParameter();
        if (GameManager.Started is { } board)
        {
            board.InstanceBase();
            board.UpdateBaseActiveForEarning();
            board.UpdateFreeList();
        }
        Singleton<LevelPlayerManager>.InstanceAlive()?.Init(PlayerData.Level);
        this.PostMissionEvent(MissionId.ReachLevel);
        AnalyticsRecorder.RecordLevelUp(PlayerData.Level);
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
        Singleton<UIGameManager>.InstanceAlive()?.UpdateTextExp();
    }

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

    // ----- one-shot effects (they return to their pools by themselves) -----

    public void InstanceFxTapBox(Vector3 position) => InstanceFx(PoolId.FxTapBox, position);

    public void InstanceFxFireWork(Vector3 position) => InstanceFx(PoolId.FxExplode_Firework, position);

    public void InstanceFxTapCoins(Vector3 position) => InstanceFx(PoolId.FxTapCoins, position);

    public void InstanceFxTapFlower(Vector3 position) => InstanceFx(PoolId.FxTapFlower, position);

    public void InstanceFxTap(Vector3 position) => InstanceFx(PoolId.FxTapUpgrade, position);

    public void InstanceFxTapDiamonds(Vector3 position) => InstanceFx(PoolId.FxTapDiamonds, position);

    public void InstanceFxLevelUp(Vector3 position) => InstanceFxLevelUp(PoolId.FxLevelUp, position);

    public void InstanceFxLevelUpItems(Vector3 position) => InstanceFxLevelUp(PoolId.FxLevelUpItem, position);

    /// <summary>A rising gold text on the interface layer, from pool <see cref="PoolId.FxUIRaiseGold"/>.</summary>
    public void FxDisplayGold(Vector3 position, string text)
    {
        if (this.GetPool(PoolId.FxUIRaiseGold, true)?.GetComponent<FXCoin>() is { } fx)
            fx.Enable(position, text);
    }

    // ----- fly-ins -----

    /// <summary>
    /// Coin icons pop up around <paramref name="start"/> and fly to <paramref name="end"/>; each
    /// credits its share as it arrives. Below 1 coin at unit 0 nothing flies and nothing is paid.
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
        var flyIn = new FlyIn(RewardKind.Coins, count);
        for (int i = 0; i < count; i++)
        {
            var reward = new FlyingIcon(flyIn, worth, worthUnit);
            Launch(reward, PoolId.FxItem_Coins, start, end, i * CoinStagger, CoinPopSeconds, CoinFlightDelay, CoinFlightSeconds);
        }
    }

    /// <summary>
    /// Diamond icons fly to <paramref name="end"/>: up to ten, worth a tenth each; what a tenth
    /// leaves over is added at once. Nothing for 0 or less.
    /// </summary>
    public void InstanceFxDiamonds(Vector3 start, Vector3 end, int diamonds)
    {
        if (diamonds <= 0)
            return;
        int count = diamonds > DiamondIcons ? DiamondIcons : diamonds;
        int worth = diamonds > DiamondIcons ? diamonds / DiamondIcons : 1;
        // The remainder is in the balance at once; the fly-in's closing save writes it.
        if (diamonds > DiamondIcons)
            PlayerData.Diamonds += diamonds % DiamondIcons;
        var flyIn = new FlyIn(RewardKind.Diamonds, count);
        for (int i = 0; i < count; i++)
        {
            var reward = new FlyingIcon(flyIn, worth, 0);
            Launch(reward, PoolId.FxItem_Diamond, start, end, i * DiamondStagger, DiamondPopSeconds, DiamondFlightDelay, DiamondFlightSeconds);
        }
    }

    /// <summary>
    /// A merge's experience star flies from <paramref name="from"/> to the level text at
    /// <paramref name="to"/> and pays <paramref name="exp"/> when it lands; with nowhere to fly, or no
    /// star to show, the experience is paid at once.
    /// </summary>
    public void InstanceFxStar(Vector3 from, Vector3? to, int exp)
    {
        var reward = new FlyingIcon(new FlyIn(RewardKind.Experience, 1), exp, 0);
        if (to is not { } end || this.GetPool(PoolId.FxStarExp, false) is not { } star)
        {
            Settle(reward);
            this.PlayAudioSound(SoundId.Stars);
            return;
        }
        reward.Icon = star;
        reward.Pool = PoolId.FxStarExp;
        _inFlight.Add(reward);
        var t = star.Transform;
        t.CompleteTweens();
        t.Position = from;
        star.SetActive(true);
        t.TweenPosition(end, StarFlightSeconds).OnComplete(() => Arrived(reward));
    }

    /// <summary>Credits and saves every reward still in the air; their icons go back to their pools.</summary>
    public void SettleInFlight()
    {
        while (_inFlight.Count > 0)
        {
            var reward = _inFlight[^1];
            if (reward.Icon is { IsAlive: true } icon)
            {
                icon.Transform.KillTweens();
                this.SetPool(reward.Pool, icon);
            }
            Settle(reward);
        }
    }

    // A pause may be the last thing the game does (a phone closes paused apps), so nothing waits in the air.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SettleInFlight();
    }

    protected override void OnDestroy()
    {
        SettleInFlight();
        base.OnDestroy();
    }

    private void Launch(FlyingIcon reward, PoolId pool, Vector3 start, Vector3 end, float delay, float popSeconds, float flightDelay, float flightSeconds)
    {
        if (this.GetPool(pool, true) is not { } icon)
        {
            // Nothing to show it with: the worth is paid now rather than lost.
            Settle(reward);
            return;
        }
        reward.Icon = icon;
        reward.Pool = pool;
        _inFlight.Add(reward);
        var t = icon.Transform;
        t.KillTweens();
        t.Position = new Vector3(
            start.X + EngineServices.Random.Range(-CoinSpread, CoinSpread),
            start.Y + EngineServices.Random.Range(-CoinSpread, CoinSpread),
            0f);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, popSeconds)
            .SetDelay(delay)
            .SetEase(Ease.InBack)
            .OnComplete(() => t.TweenPosition(end, flightSeconds)
                .SetDelay(flightDelay)
                .SetEase(Ease.InBack)
                .OnComplete(() => Arrived(reward)));
    }

    private void Arrived(FlyingIcon reward)
    {
        if (reward.IsSettled || reward.Icon is not { } icon)
            return;
        var at = icon.Transform.Position;
        if (reward.FlyIn.Kind == RewardKind.Experience)
        {
            Settle(reward);
            this.PlayAudioSound(SoundId.Stars);
            this.SetPool(reward.Pool, icon);
            InstanceFxFireWork(at);
            return;
        }
        this.SetPool(reward.Pool, icon);
        if (reward.FlyIn.Kind == RewardKind.Coins)
        {
            Singleton<GameManager>.InstanceAlive()?.ShakeCoins();
            Settle(reward, announce: false);
            InstanceFxFireWork(at);
            this.PostActionEvent(ActionEventId.RefreshUICoins);
            this.PlayAudioSound(SoundId.Coins);
        }
        else
        {
            Settle(reward, announce: false);
            InstanceFxFireWork(at);
            this.PlayAudioSound(SoundId.Diamonds);
            this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
            Singleton<UIGameManager>.InstanceAlive()?.FxShakeDiamonds();
        }
    }

    // Credits one icon's worth; the fly-in's last icon to settle saves the balance.
    private void Settle(FlyingIcon reward, bool announce = true)
    {
        if (reward.IsSettled)
            return;
        reward.IsSettled = true;
        _inFlight.Remove(reward);
        var flyIn = reward.FlyIn;
        if (flyIn.Kind == RewardKind.Experience)
        {
            // Experience saves itself, and may level the player up.
            SetExp((int)reward.Worth);
            return;
        }
        if (flyIn.Kind == RewardKind.Coins)
            NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, reward.Worth, reward.Unit);
        else
            PlayerData.Diamonds += (int)reward.Worth;
        if (announce)
            this.PostActionEvent(flyIn.Kind == RewardKind.Coins ? ActionEventId.RefreshUICoins : ActionEventId.RefreshUIDiamonds);
        if (--flyIn.Pending > 0)
            return;
        if (flyIn.Kind == RewardKind.Coins)
            PlayerData.SaveCoins();
        else
            PlayerData.SaveDiamonds();
    }

    private void InstanceFx(PoolId poolId, Vector3 position)
    {
        if (this.GetPool(poolId, false) is not { } fx)
            return;
        fx.Transform.Position = position;
        fx.SetActive(true);
    }

    private void InstanceFxLevelUp(PoolId poolId, Vector3 position)
    {
        if (this.GetPool(poolId, false) is not { } fx)
            return;
        fx.GetComponent<FxLevelUp>()?.Init(position);
        fx.SetActive(true);
    }

    private enum RewardKind
    {
        Coins,
        Diamonds,
        Experience,
    }

    /// <summary>One fly-in: what it pays in and how many of its icons have not settled yet.</summary>
    private sealed class FlyIn(RewardKind kind, int icons)
    {
        public RewardKind Kind { get; } = kind;

        public int Pending { get; set; } = icons;
    }

    /// <summary>One icon's worth, its object while it flies, and whether it has been credited.</summary>
    private sealed class FlyingIcon(FlyIn flyIn, double worth, int unit)
    {
        public FlyIn FlyIn { get; } = flyIn;

        public double Worth { get; } = worth;

        public int Unit { get; } = unit;

        public SceneObject? Icon { get; set; }

        public PoolId Pool { get; set; }

        public bool IsSettled { get; set; }
    }
}
