using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Settings;

/// <summary>
/// Editor values of the settings panel, in canvas pixels: the window on the canvas, and inside it
/// (from the window's top-left) four switch rows, the language button with the current flag, the
/// follow text with its two round buttons, the rate-us button and the version along the foot.
/// </summary>
public static class SettingsPanelLayout
{
    public const string ManagerObject = "Settings";
    public const string CanvasObject = "SettingsCanvas";
    public const string WindowObject = "SettingsHud";

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 170;

    public static readonly Vector2 WindowSize = new(900f, 1410f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    /// <summary>The switch rows, top to bottom: sound, music, battery saver, notifications.</summary>
    public const int SoundRow = 0;
    public const int MusicRow = 1;
    public const int BatteryRow = 2;
    public const int NotificationRow = 3;

    public const float RowsTop = 130f;
    public const float RowStep = 150f;
    public static readonly Vector2 RowSize = new(780f, 130f);

    public static Rect Row(int index) => new((WindowSize.X - RowSize.X) / 2f, RowsTop + index * RowStep, RowSize.X, RowSize.Y);

    /// <summary>Inside a row: its caption on the left, its switch on the right.</summary>
    public static readonly Rect RowCaption = new(36f, 0f, 500f, RowSize.Y);
    public static readonly LabelStyle RowCaptionStyle = new LabelStyle(50f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly Vector2 SwitchSize = new(170f, 80f);
    public static readonly Rect Switch = new(RowSize.X - 36f - SwitchSize.X, (RowSize.Y - SwitchSize.Y) / 2f, SwitchSize.X, SwitchSize.Y);

    public static readonly Rect LanguageButton = KitLayout.CentredAcross(WindowSize.X, 750f, new Vector2(620f, 140f));

    public static readonly Rect Follow = new(60f, 912f, WindowSize.X - 120f, 110f);
    public static readonly LabelStyle FollowStyle = KitStyles.Body with { Size = 44f };

    /// <summary>The two round follow buttons, side by side under the follow text.</summary>
    public const float FanpageSize = 130f;
    public const float FanpageTop = 1036f;
    public const float FanpageGap = 60f;
    public static readonly Rect FirstFanpage = new(WindowSize.X / 2f - FanpageGap / 2f - FanpageSize, FanpageTop, FanpageSize, FanpageSize);
    public static readonly Rect SecondFanpage = new(WindowSize.X / 2f + FanpageGap / 2f, FanpageTop, FanpageSize, FanpageSize);

    public static readonly Rect RateUs = KitLayout.CentredAcross(WindowSize.X, 1196f, new Vector2(560f, 130f));

    public static readonly Rect Version = new(40f, 1338f, WindowSize.X - 80f, 46f);
    public static readonly LabelStyle VersionStyle = new(30f, Color32.FromHex("#8C86A8"));
}
