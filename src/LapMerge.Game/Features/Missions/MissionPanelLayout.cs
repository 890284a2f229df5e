using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// Editor values of the missions panel, in canvas pixels: the window, its two tabs (daily quests
/// and missions), each tab's list of rows with its empty notice, and inside a row (from its
/// top-left) the mission's icon, description, progress bar, rewards and claim button.
/// </summary>
public static class MissionPanelLayout
{
    public const string CanvasObject = "MissionCanvas";
    public const string WindowObject = "MissionHud";
    public const string ClaimButtonObject = "ClaimMission";

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 140;

    public static readonly Vector2 WindowSize = new(920f, 1240f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect Tabs = new(60f, 140f, 800f, 110f);

    /// <summary>Each tab's page: its list, or its notice when the list is empty.</summary>
    public static readonly Rect Page = new(30f, 262f, 860f, 930f);
    public static readonly Rect List = new(10f, 0f, 840f, 930f);
    public static readonly Rect NoticeIcon = new(310f, 60f, 240f, 240f);
    public static readonly Rect Notice = new(40f, 300f, 780f, 220f);
    public static readonly LabelStyle NoticeStyle = new(54f, KitStyles.Ink) { WordWrap = true };
    public static readonly Rect Countdown = new(40f, 540f, 780f, 100f);
    public static readonly LabelStyle CountdownStyle = new LabelStyle(56f, Color32.FromHex("#FF8A00")).Outlined(3f, Color32.White);

    public const float RowHeight = 250f;
    public static readonly Rect IconCard = new(22f, 35f, 180f, 180f);
    public static readonly Rect Icon = new(14f, 14f, 152f, 152f);
    public static readonly Rect Description = new(222f, 18f, 400f, 76f);
    public static readonly LabelStyle DescriptionStyle = new(40f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left, WordWrap = true };
    public static readonly Rect Progress = new(222f, 104f, 400f, 50f);
    public static readonly Color32 ProgressFill = KitStyles.BarGreen;
    public static readonly LabelStyle ProgressStyle = new LabelStyle(34f, Color32.White).Outlined(3f, Color32.FromHex("#2E5E12"));

    /// <summary>Reward views sit side by side from the left of this box; it holds two.</summary>
    public static readonly Rect Rewards = new(222f, 168f, 400f, 64f);
    public const float RewardStep = 200f;
    public static readonly Rect RewardIcon = new(0f, 2f, 60f, 60f);
    public static readonly Rect RewardValue = new(64f, 0f, 130f, 64f);
    public static readonly LabelStyle RewardValueStyle = new LabelStyle(36f, Color32.FromHex("#8A4B00")) { Alignment = HorizontalAlignment.Left };

    public static readonly Rect ClaimButton = new(636f, 75f, 184f, 100f);
}
