using System.Globalization;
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
public sealed class CocaManager : DialogManager<CocaManager>
{
    /// <summary>Decimals the amount field shows: the maximum gives fractions such as 2.5.</summary>
    public const int AmountDecimals = 2;

    private readonly CocaExchange _exchange = new();

    public CocaManager(UICocaManager view)
        : base(view) => _UiCocaManager = view;

    public UICocaManager _UiCocaManager { get; }

    public double _ExchangeValue => _exchange._ExchangeValue;
    public int _ExchangeUnit => _exchange._ExchangeUnit;
    public double _Coin => _exchange._Coin;
    public int _CoinUnit => _exchange._CoinUnit;
    public double _CoinExchange => _exchange._CoinExchange;

    protected override void Awake()
    {
        base.Awake();
        _UiCocaManager.Init();
    }

    // The panel's hiding plays the tap sound for every close, this one included.
    public override void InteractClose() => DisableHud();

    protected override void OnOpened() => MinValue();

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
        bool affordable = _exchange.IsAffordable(PlayerData.Coins, PlayerData.CoinUnit);
        _UiCocaManager.UpdateTextExchangeValue(AmountText(), affordable ? CocaPanelLayout.AffordableInk : CocaPanelLayout.ShortInk);
    }

    private string AmountText() =>
        Singleton<ApplicationManager>.InstanceAlive()?.AppendFromUnit(_ExchangeValue, _ExchangeUnit, AmountDecimals)
        ?? _ExchangeValue.ToString("0.##", CultureInfo.InvariantCulture);
}
