using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Coca;
using LapMerge.Game.Features.Diamonds;
using LapMerge.Game.Services;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// The game scene with the coca exchange and the diamond shop, over an advert manager on scripted
/// networks and the message overlays, on a save holding the coins and diamonds the test gives.
/// </summary>
internal sealed class CurrencyShopsWorld : IDisposable
{
    public CurrencyShopsWorld(double coins = 0, int coinUnit = 0, int diamonds = 0, Action<ScriptedAdDriver>? ads = null,
        Action? beforeStart = null, bool withAds = true,
        DiamondPackData? freePack = null)
    {
        ads?.Invoke(Driver);
        Simulator = new AdSimulator(Driver);
        Board = new BoardWorld(ads: Simulator,
            beforeStart: () =>
            {
                Preferences.SetString(PlayerData.KeyCoins, MantissaText.Format(coins));
                Preferences.SetInt(PlayerData.KeyCoinsUnit, coinUnit);
                Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
                beforeStart?.Invoke();
            },
            addManagers: managers =>
            {
                if (withAds)
                    managers.AddComponent(new AdsManager(ServicesWorld.Accounts));
                managers.AddComponent(new ApplicationLanguage());
                Messages = managers.AddComponent(new MessageManager(UIMessageManager.Build(managers, null)));
                if (freePack is not null)
                    OtherShop = UIDiamondManager.Build(managers, null, freePack);
            });
        Simulator.Focus = Board.Game.Host;
    }

    public BoardWorld Board { get; }

    public ScriptedAdDriver Driver { get; } = new();

    public AdSimulator Simulator { get; }

    public MessageManager Messages { get; private set; } = null!;

    public CocaManager Coca => CocaManager.Instance!;

    public UICocaManager CocaPanel => Coca._UiCocaManager;

    /// <summary>A second shop view, on the pack the test gave, with no manager of its own.</summary>
    public UIDiamondManager? OtherShop { get; private set; }

    public DiamondManager Diamonds => DiamondManager.Instance!;

    public UIDiamondManager Shop => Diamonds._UiDiamondManager;

    public DiamondItemView FreeRow => Shop._ItemViewFree;

    /// <summary>The short message on screen, or null.</summary>
    public string? Toast
    {
        get
        {
            var view = (UIMessageManager)Messages._UiMessageManager!;
            return view._TransformMessageHud!.ActiveSelf ? view._MessageText!.Text : null;
        }
    }

    public string AmountShown => CocaPanel._IPValueExchange.Text;

    public bool AmountAffordable => CocaPanel._IPValueExchange.Color == CocaPanelLayout.AffordableInk;

    public string FreeText => Shop._TextNextTimeViewFree.Text;

    public LapMerge.Engine.Logging.MemoryLogSink LogSink => Board.Game.LogSink;

    public int Count(string call) => Simulator.Calls.Count(c => c.ToString() == call);

    /// <summary>Presses and lifts on the middle of <paramref name="widget"/> as a finger would.</summary>
    public void Tap(UiWidget widget) => Board.Game.Host.Tap(widget);

    public void StepSeconds(double seconds) => Board.StepSeconds(seconds);

    public void Dispose() => Board.Dispose();
}
