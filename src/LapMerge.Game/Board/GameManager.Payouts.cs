using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Board;

// What the rest of the game asks of the board's scene objects: coins paid at a board point with
// their effects, small object animations, the track's ends, and the tutorial's questions.
public sealed partial class GameManager
{
    public const string EarnCoinFormat = "+{0}";

    public const float TapNodeScale = 1.3f;
    public const float TapNodeSeconds = 0.25f;
    public const float ShakeScaleSeconds = 0.2f;
    public const int ShakeScaleVibrato = 10;
    public const float ShakeScaleElasticity = 1f;
    public const float EndLineShakeSeconds = 0.2f;
    public const float EndLineShakeStrength = 0.2f;
    public const int EndLineShakeVibrato = 10;
    public const float EndLineShakeRandomness = 90f;

    /// <summary>Where paid coins fly when there is no main screen; with one they fly to its coin counter as it stands.</summary>
    public Transform? _PositionHubCoins { get; init; }

    /// <summary>The track's end line, where lap coins appear.</summary>
    public SceneObject? _TransformEndLine { get; init; }

    /// <summary>The gold burst at the end line, played on every lap payment.</summary>
    public FxBurst? _FxExploseGold { get; init; }

    // ----- payouts -----

    /// <summary>
    /// Pays an amount at a board point: coins fly to the coin counter and are credited and saved as
    /// they arrive, and "+amount" rises from the point. Without the fly-in the amount is credited,
    /// saved and announced at once.
    /// </summary>
    public void FxEarnCoin(double profit_earn, int profit_unit_earn, Vector3 position)
    {
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects && CoinCounter() is { } counter)
        {
            effects.InstanceFxCoins(position, counter, profit_earn, profit_unit_earn);
            effects.FxDisplayGold(position, string.Format(CultureInfo.InvariantCulture, EarnCoinFormat, CashText(profit_earn, profit_unit_earn)));
            return;
        }
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, profit_earn, profit_unit_earn);
        PlayerData.SaveCoins();
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    /// <summary>A board item's idle income: shown rising from the item and added to the balance, which the next coin save writes.</summary>
    public void FxDisplayEarnCoin(double profit_earn, int profit_unit_earn, Vector3 position)
    {
        FxDisplayGold(position, CashText(profit_earn, profit_unit_earn));
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, profit_earn, profit_unit_earn);
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    /// <summary>A rising gold text on the board; nothing when its pool gives none.</summary>
    public void FxDisplayGold(Vector3 position, string value)
    {
        if (this.GetPool(PoolId.FxRaiseGold, true)?.GetComponent<FXCoin>() is { } fx)
            fx.Enable(position, value);
    }

    // ----- object animations -----

    /// <summary>The pop of a paying item: scale 1.3, back to 1 with an overshoot.</summary>
    public void FxTapNode(Transform tf, Action? OnCompleted = null)
    {
        tf.CompleteTweens();
        tf.LocalScale = new Vector3(TapNodeScale);
        var tween = tf.TweenScale(1f, TapNodeSeconds).SetEase(Ease.OutBack);
        if (OnCompleted is not null)
            tween.OnComplete(OnCompleted);
    }

    /// <summary>
    /// The same pop for an item that pops again and again: <paramref name="kept"/> holds its tween
    /// between pops and is restarted rather than made anew.
    /// </summary>
    public void FxTapNode(Transform tf, ref Vector3Tween? kept)
    {
        tf.CompleteTweens();
        tf.LocalScale = new Vector3(TapNodeScale);
        if (kept is { } tween && ReferenceEquals(tween.Target, tf))
            tween.Restart();
        else
            kept = tf.TweenScale(1f, TapNodeSeconds).SetEase(Ease.OutBack);
    }

    public void FxShakeScale(Transform fx_transform)
    {
        fx_transform.CompleteTweens(withCallbacks: true);
        fx_transform.TweenPunchScale(VectorConstants.Vector3PunchScale, ShakeScaleSeconds, ShakeScaleVibrato, ShakeScaleElasticity);
    }

    // ----- track decorations -----

    public void ShakeEndLine()
    {
        if (_TransformEndLine is not { } line)
            return;
        var t = line.Transform;
        t.LocalScale = VectorConstants.Vector3One;
        t.KillTweens();
        if (_endLineShake is { } shake && ReferenceEquals(shake.Target, t))
            shake.Restart();
        else
            _endLineShake = t.TweenShakeScale(EndLineShakeSeconds, EndLineShakeStrength, EndLineShakeVibrato, EndLineShakeRandomness, fadeOut: true);
    }

    // Made once and restarted: the end line shakes on every lap.
    private ShakeTween? _endLineShake;

    /// <summary>Restarts the coin counter's animation, on every lap and every coin that lands.</summary>
    public void ShakeCoins() => MainScreen()?.PlayCoinAnimation();

    // The counter is read when the coins leave, so they land on it wherever the main screen has put it.
    private Vector3? CoinCounter() => MainScreen()?.GetPositionHubCoins() ?? _PositionHubCoins?.Position;

    /// <summary>The gold burst at the end line: it plays each time it is switched on.</summary>
    public void FxExploseGold()
    {
        if (_FxExploseGold is not { } burst)
            return;
        burst.SceneObject.SetActive(false);
        burst.SceneObject.SetActive(true);
    }

    public Vector3 GetPositionEndLine() => _TransformEndLine?.Transform.Position ?? VectorConstants.Vector3Null;

    public Vector3 GetPositionStartLine() => transform_earth?.Transform.Position ?? VectorConstants.Vector3Null;

    // ----- tutorial queries (column by column, then row by row) -----

    /// <summary>Where the first object that can be dragged stands; <see cref="VectorConstants.Vector3Null"/> when none.</summary>
    public Vector3 GetPositionFreeItemNode()
    {
        for (int x = 0; x < _Column; x++)
            for (int y = 0; y < _Row; y++)
                if (_ItemNode[x][y] is { } node && !node.IsBusy())
                    return node.GetPosition();
        return VectorConstants.Vector3Null;
    }

    /// <summary>The cell of the first busy object (a box, or an item out on the track).</summary>
    public Vector3 GetPositionBusyItemNode()
    {
        for (int x = 0; x < _Column; x++)
            for (int y = 0; y < _Row; y++)
                if (_ItemNode[x][y] is { } node && node.IsBusy())
                    return GetPositionWithIndex(x, y);
        return VectorConstants.Vector3Null;
    }

    /// <summary>The first two different objects of one level that could be dragged, in scan order; empty when there is no pair.</summary>
    public List<Vector3> GetRandomFreeToUseItemNode()
    {
        for (int x = 0; x < _Column; x++)
        {
            for (int y = 0; y < _Row; y++)
            {
                if (_ItemNode[x][y] is not { } node || node.IsBusy())
                    continue;
                for (int px = 0; px < _Column; px++)
                    for (int py = 0; py < _Row; py++)
                        if (_ItemNode[px][py] is { } partner && !ReferenceEquals(partner, node) && !partner.IsBusy() && partner.GetLevel() == node.GetLevel())
                            return [node.GetPosition(), partner.GetPosition()];
            }
        }
        return [];
    }

    /// <summary>Opens every box that has landed.</summary>
    public void ForceUnlockAllBoxes()
    {
        for (int x = 0; x < _Column; x++)
            for (int y = 0; y < _Row; y++)
                if (_ItemNode[x][y] is { } node && node.GetPoolId() == PoolId.BaseItemBox)
                    node.TouchBusy();
    }

    private static string CashText(double value, int unit) =>
        Singleton<ApplicationManager>.InstanceAlive()?.AppendFromCashUnit(value, unit) ?? "";
}
