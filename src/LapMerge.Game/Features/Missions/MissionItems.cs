using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Application;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Missions.MissionPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The view of one mission row: icon, description, progress bar with "done/target", the rewards
/// and the claim button, green once the target is reached (grey before, when a tap says why not).
/// </summary>
public sealed class MissionItems : Component
{
    private readonly List<MissionReward> _MissionRewards = [];
    private readonly SceneObject _TransformReward;

    public MissionItems(UiKit kit, SceneObject row, UiWindow window)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(window);
        UiKit.RowPlate(row, L.RowHeight);
        var card = kit.Card(row, "IconCard", L.IconCard);
        _MissionIcon = UiKit.Picture(card, "Icon", L.Icon, null, KitStyles.StarPlain);
        _MissionIcon.PreserveAspect = true;
        _DescriptionMission = UiKit.Label(row, "Description", L.Description, L.DescriptionStyle);
        _ProcessMission = UiKit.Bar(row, "Progress", L.Progress, L.ProgressFill, L.ProgressStyle);
        _TransformReward = UiKit.Place(row, "Rewards", L.Rewards);
        _Claim = kit.PriceButton(row, L.ClaimButtonObject, L.ClaimButton, ButtonColor.Green, null);
        window.BindText(_Claim.Parts.Caption, () => T.Text_label_claim);
        _Claim.Clicked += () => Claimed?.Invoke(_MissionId);
    }

    public UiImage _MissionIcon { get; }

    public UiLabel _DescriptionMission { get; }

    public FillBar _ProcessMission { get; }

    public PriceButton _Claim { get; }

    /// <summary>The reward views made so far; those past the level's rewards are hidden.</summary>
    public IReadOnlyList<MissionReward> MissionRewards => _MissionRewards;

    public MissionId _MissionId { get; private set; }

    public int _Quantity { get; private set; }

    public int _QuantityTarget { get; private set; }

    /// <summary>The claim button was tapped, with the kind shown.</summary>
    public event Action<MissionId>? Claimed;

    public MissionItems SetId(MissionId id)
    {
        _MissionId = id;
        return this;
    }

    public MissionId GetId() => _MissionId;

    public int GetIntId() => (int)_MissionId;

    public MissionItems SetIcon(ImageData? icon)
    {
        _MissionIcon.Sprite = icon;
        return this;
    }

    public MissionItems SetDescription(string text)
    {
        _DescriptionMission.Text = text;
        return this;
    }

    /// <summary>Set before <see cref="SetProcess"/>, which divides by it.</summary>
    public MissionItems SetQuantityTarget(int quantity)
    {
        _QuantityTarget = quantity;
        return this;
    }

    public MissionItems SetProcess(int current)
    {
        _Quantity = current;
        _ProcessMission.SetFill(_QuantityTarget > 0 ? Math.Clamp((float)current / _QuantityTarget, 0f, 1f) : 0f);
        _ProcessMission.SetText(string.Create(CultureInfo.InvariantCulture, $"{current}/{_QuantityTarget}"));
        return this;
    }

    /// <summary>One reward view per reward of the level, made as needed and never dropped; cash shows its unit.</summary>
    public MissionItems SetReward(MissionData.MissionProperty data)
    {
        ArgumentNullException.ThrowIfNull(data);
        while (_MissionRewards.Count < data._MissionReward.Count)
            _MissionRewards.Add(MissionReward.Build(_TransformReward, _MissionRewards.Count));
        foreach (var view in _MissionRewards)
            view.Disable();
        var app = Singleton<ApplicationManager>.InstanceAlive();
        for (int i = 0; i < data._MissionReward.Count; i++)
        {
            var reward = data._MissionReward[i];
            var view = _MissionRewards[i];
            view.SetValue(RewardText(reward, app));
            view.SetIcon(app?.GetIconReward(reward.RewardId));
            view.Enable();
        }
        return this;
    }

    /// <summary>Green and claimable when the target is reached, grey before.</summary>
    public MissionItems SetCompleted(bool completed)
    {
        _Claim.Affordable = completed;
        return this;
    }

    public bool IsCompleted => _Claim.Affordable;

    /// <summary>Decimals a cash reward shows once it is written in a larger unit ("$12.5K").</summary>
    public const int CashDecimals = 1;

    /// <summary>A reward's amount text; cash with its unit, in the largest unit that keeps it at 1 or more ("$20K" for 20,000).</summary>
    public static string RewardText(MissionData.MissionReward reward, ApplicationManager? app)
    {
        if (reward.RewardId != RewardId.Cash)
            return app?.AppendFromUnit(reward.Value, 0) ?? reward.Value.ToString(CultureInfo.InvariantCulture);
        double value = reward.Value;
        int unit = reward.Unit;
        while (value >= NumberUtils.UnitBase && unit < NumberUtils.MaxUnit)
        {
            value /= NumberUtils.UnitBase;
            unit++;
        }
        return app?.AppendFromCashUnit(value, unit, CashDecimals) ?? reward.Value.ToString(CultureInfo.InvariantCulture);
    }
}
