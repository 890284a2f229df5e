using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using L = LapMerge.Game.Features.Diamonds.DiamondShopLayout;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// A pack row of the diamond shop, built on its card. The free pack pays its diamonds for a
/// rewarded video; while locked (its cooldown running) a tap only plays the tap sound, and its
/// button shows grey.
/// </summary>
public sealed class DiamondItemView : Component
{
    private readonly PriceButton _claim;

    /// <summary>Builds the row on <paramref name="card"/> from the kit, for <paramref name="pack"/>.</summary>
    public DiamondItemView(UiKit kit, SceneObject card, DiamondPackData pack)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(card);
        PackData = pack;
        var art = kit.Art;
        UiKit.Place(card, "Glow", L.Glow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.SoftLight, Color = L.GlowTint, RaycastTarget = false });
        UiKit.Picture(card, "Heap", L.Heap, art?.DiamondHeap, L.ValueStyle.Color, KitLayout.Centre);
        UiKit.Picture(card, "Diamond", L.ValueIcon, art?.Diamond, L.ValueStyle.Color, KitLayout.Centre);
        _TextValue = UiKit.Label(card, "Value", L.Value, L.ValueStyle);
        _TextPrices = UiKit.Label(card, "Price", L.Price, L.PriceStyle);

        // Grey while locked, yet still taking taps: a locked tap plays its sound.
        _claim = kit.PriceButton(card, "WatchVideo", L.Claim, ButtonColor.Orange, art?.Video);
        _claim.Clicked += DoBuy;
        BuyButton = _claim.Button;
        ButtonText = _claim.Parts.Caption;

        // Last, so the badge sits over the card's corner.
        _TextSalePercents = kit.Plate(card, "Sale", L.Sale, ButtonColor.Orange, L.SaleStyle);
        _TransformSale = _TextSalePercents.SceneObject.Parent!;
    }

    public DiamondPackData PackData { get; }
    public UiLabel _TextPrices { get; }
    public UiLabel _TextValue { get; }
    public UiLabel _TextSalePercents { get; }
    public SceneObject _TransformSale { get; }
    public UiButton BuyButton { get; }

    /// <summary>The text on the row's button, where the shop writes the countdown.</summary>
    public UiLabel ButtonText { get; }

    /// <summary>The button shows in its colour, not grey.</summary>
    public bool LooksOpen => _claim.Affordable;

    /// <summary>Taps do nothing while set.</summary>
    public bool IsLocked { get; private set; }

    public void Init()
    {
        _TextPrices.Text = PackData.PriceOffline;
        _TextValue.Text = PackData.Value.ToString(CultureInfo.InvariantCulture);
        _TextSalePercents.Text = PackData.DescriptionSalePercent;
        _TransformSale.SetActive(PackData.DescriptionSalePercent.Length > 0);
    }

    public void SetStateUnLock(bool state)
    {
        IsLocked = !state;
        _claim.Affordable = state;
    }

    /// <summary>The row's button: the tap sound, then the video when the pack is open and one is ready.</summary>
    public void DoBuy()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (IsLocked)
            return;
        // The free pack asks for a reload without a notice; the player can simply tap again.
        if (!this.IsRewardVideoAvailable())
        {
            this.RefreshRewardVideo();
            return;
        }
        this.ExecuteRewardAds(OnWatchedVideo, null);
    }

    private void OnWatchedVideo()
    {
        int diamonds = PackData.Value;
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects)
        {
            var hub = Singleton<UIGameManager>.InstanceAlive()?.GetPositionHubDiamonds() ?? Vector3.Zero;
            effects.InstanceFxDiamonds(Vector3.Zero, hub, diamonds);
        }
        else
        {
            PlayerData.Diamonds = (int)Math.Min((long)PlayerData.Diamonds + diamonds, int.MaxValue);
            PlayerData.SaveDiamonds();
            this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        }
        PlayerData._LastTimeWatchAdsForFreeDiamonds = NumberUtils.GetUtcTimeString();
        PlayerData.SaveLastTimeWatchAdsForFreeDiamonds();
        Singleton<DiamondManager>.InstanceAlive()?.RefreshTime();
    }
}
