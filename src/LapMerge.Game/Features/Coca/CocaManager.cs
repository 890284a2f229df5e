using System.Globalization;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Coca;

/// <summary>
/// The coca exchange dialog: the player picks an amount with the panel's buttons and buys it with
/// coins at the fixed rate. The amount stays between openings but every opening starts again at
/// the minimum for the balance of the moment.
/// </summary>
public sealed class CocaManager : Singleton<CocaManager>, IDialog
{
    /// <summary>Decimals the amount field shows: the maximum gives fractions such as 2.5.</summary>
    public const int AmountDecimals = 2;

    private readonly CocaExchange _exchange = new();

    public CocaManager()
    {
    }

    public CocaManager(UICocaManager? view) => _UiCocaManager = view;

    public UICocaManager? _UiCocaManager { get; }

    public double _ExchangeValue => _exchange._ExchangeValue;
    public int _ExchangeUnit => _exchange._ExchangeUnit;
    public double _Coin => _exchange._Coin;
    public int _CoinUnit => _exchange._CoinUnit;
    public double _CoinExchange => _exchange._CoinExchange;

    /// <summary>The dialog is up.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _UiCocaManager?.Init();
    }

    public void EnableHud()
    {
        Singleton<ApplicationManager>.InstanceAlive()?.SetDialog(this);
        IsOpen = true;
        _UiCocaManager?.EnableHud();
        Singleton<GameManager>.InstanceAlive()?.DisableTouch();
        MinValue();
    }

    public void DisableHud()
    {
        Singleton<ApplicationManager>.InstanceAlive()?.UnSetDialog(this);
        IsOpen = false;
        _UiCocaManager?.Close();
        Singleton<GameManager>.InstanceAlive()?.EnableTouch();
    }

    public void MinValue()
    {
        _exchange.MinValue(PlayerData.Coins, PlayerData.CoinUnit);
        RefreshExchangeValue();
    }

    public void PlusValue()
    {
        _exchange.PlusValue();
        RefreshExchangeValue();
    }

    public void MinusValue()
    {
        _exchange.MinusValue();
        RefreshExchangeValue();
    }

    public void MaxValue()
    {
        _exchange.MaxValue(PlayerData.Coins, PlayerData.CoinUnit);
        RefreshExchangeValue();
    }

    /// <summary>Buys the chosen amount; short of coins nothing happens, the red amount being the only sign.</summary>
    public void ExchangeValue()
    {
        if (!_exchange.ExchangeValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, ref PlayerData.Coca, ref PlayerData.CocaUnit))
            return;
        RefreshExchangeValue();
        PlayerData.SaveCoca();
        PlayerData.SaveCoins();
        this.PostActionEvent(ActionEventId.RefreshUICoins);
        this.PostActionEvent(ActionEventId.RefreshUICoca);
    }

    /// <summary>The amount field: the amount in blue when the balance covers it, in red otherwise.</summary>
    private void RefreshExchangeValue()
    {
        if (_UiCocaManager is not { } view)
            return;
        bool affordable = _exchange.IsAffordable(PlayerData.Coins, PlayerData.CoinUnit);
        view.UpdateTextExchangeValue(AmountText(), affordable ? CocaPanelLayout.AffordableInk : CocaPanelLayout.ShortInk);
    }

    private string AmountText() =>
        Singleton<ApplicationManager>.InstanceAlive()?.AppendFromUnit(_ExchangeValue, _ExchangeUnit, AmountDecimals)
        ?? _ExchangeValue.ToString("0.##", CultureInfo.InvariantCulture);
}
