using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Board;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using L = LapMerge.Game.Features.Diamonds.DiamondShopLayout;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>
/// A pack row of the diamond shop. The free pack pays its diamonds for a rewarded video; while
/// locked (its cooldown running) a tap only plays the tap sound, and its button shows grey.
/// </summary>
public sealed class DiamondItemView : Component
{
    private UiImage? _face;
    private (ImageData? Sprite, Color32 Color) _openFace;
    private (ImageData? Sprite, Color32 Color) _lockedFace;

    public DiamondPackData? PackData { get; private set; }

    public UiLabel? _TextPrices { get; private set; }
    public UiLabel? _TextValue { get; private set; }
    public UiLabel? _TextSalePercents { get; private set; }
    public SceneObject? _TransformSale { get; private set; }

    /// <summary>The row's button; its caption is the shop's countdown text.</summary>
    public UiButton? BuyButton { get; private set; }

    public bool IsLocked { get; private set; }

    public void Init()
    {
        if (PackData is not { } pack)
            return;
        SetText(_TextPrices, pack.PriceOffline);
        SetText(_TextValue, pack.Value.ToString(CultureInfo.InvariantCulture));
        SetText(_TextSalePercents, pack.DescriptionSalePercent);
        _TransformSale?.SetActive(!string.IsNullOrEmpty(pack.DescriptionSalePercent));
    }

    public void SetStateUnLock(bool state)
    {
        IsLocked = !state;
        if (_face is null)
            return;
        var (sprite, color) = IsLocked ? _lockedFace : _openFace;
        _face.Sprite = sprite;
        _face.Color = color;
    }

    /// <summary>The row's button: the tap sound, then the video when the pack is open and one is ready.</summary>
    public void DoBuy()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (IsLocked || PackData is null)
            return;
        if (!this.IsRewardVideoAvailable())
        {
            this.RefreshRewardVideo();
            return;
        }
        this.ExecuteRewardAds(OnWatchedVideo, null);
    }

    private void OnWatchedVideo()
    {
        int diamonds = PackData!.Value;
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

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // ----- building -----

    /// <summary>
    /// Builds the row as a card at <paramref name="box"/> of <paramref name="parent"/>, filled from
    /// <paramref name="pack"/> by <see cref="Init"/>; returns it with its button's caption, which the
    /// shop writes (the countdown or the watch-now text).
    /// </summary>
    internal static (DiamondItemView Row, UiLabel ButtonText) Build(UiKit kit, SceneObject parent, string name, Rect box, DiamondPackData pack)
    {
        var card = kit.Card(parent, name, box);
        var row = card.AddComponent<DiamondItemView>();
        row.PackData = pack;
        UiKit.Place(card, "Glow", L.Glow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = kit.Art?.Glow, Color = L.GlowTint, RaycastTarget = false });
        UiKit.Picture(card, "Heap", L.Heap, kit.Art?.DiamondHeap, L.ValueStyle.Color, KitLayout.Centre);
        UiKit.Picture(card, "Diamond", L.ValueIcon, kit.Art?.Diamond, L.ValueStyle.Color, KitLayout.Centre);
        row._TextValue = UiKit.Label(card, "Value", L.Value, L.ValueStyle);
        row._TextPrices = UiKit.Label(card, "Price", L.Price, L.PriceStyle);

        var claim = kit.Button(card, "Claim", L.Claim, ButtonColor.Orange, kit.Art?.Video);
        row._face = claim.Face;
        row._openFace = (claim.Face.Sprite, claim.Face.Color);
        row._lockedFace = kit.Art is { } art ? (art.ButtonGrey, Color32.White) : (null, KitStyles.PlainFace(ButtonColor.Grey));
        row.BuyButton = claim.Button;
        claim.Button.Clicked += row.DoBuy;

        // Last, so the badge sits over the card's corner.
        row._TextSalePercents = kit.Plate(card, "Sale", L.Sale, ButtonColor.Orange, L.SaleStyle);
        row._TransformSale = row._TextSalePercents.SceneObject.Parent;
        return (row, claim.Caption);
    }
}
