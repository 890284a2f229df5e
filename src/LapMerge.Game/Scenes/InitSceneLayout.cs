using LapMerge.Game.Core.Ids;
using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Scenes;

/// <summary>Editor values of the game scene: for now a soft sky gradient with a few glows behind everything.</summary>
public static class InitSceneLayout
{
    public const string BackgroundObject = "Background";
    public const string MusicObject = "Music";

    /// <summary>What plays while the player is in the game scene.</summary>
    public const MusicId Music = MusicId.Background;

    /// <summary>Below every other canvas root: the game's screens draw over it.</summary>
    public const int BackgroundSortOrder = -10000;

    /// <summary>Rows of the gradient picture; the backend stretches it over the canvas.</summary>
    public const int GradientRows = 256;

    /// <summary>Pixel size of the soft light picture.</summary>
    public const int LightSize = 128;

    public static readonly Color32 GradientTop = Color32.FromHex("#3A7BFF");
    public static readonly Color32 GradientMiddle = Color32.FromHex("#6FC3FF");
    public static readonly Color32 GradientBottom = Color32.FromHex("#B8F0D8");

    /// <summary>Soft glows: centre from the top-left, diameter, tint.</summary>
    public static readonly IReadOnlyList<(Vector2 Centre, float Size, Color32 Tint)> Glows =
    [
        (new Vector2(860f, 300f), 640f, Color32.FromHex("#FFF8DC80")),
        (new Vector2(180f, 1150f), 820f, Color32.FromHex("#FFFFFF40")),
        (new Vector2(900f, 1700f), 700f, Color32.FromHex("#FFFFFF38")),
    ];
}
