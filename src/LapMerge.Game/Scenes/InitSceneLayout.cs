using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Scenes;

/// <summary>Editor values of the game scene: for now a soft sky gradient with a few glows behind everything.</summary>
public static class InitSceneLayout
{
    public const string BackgroundObject = "Background";
    public const string MusicObject = "Music";

    /// <summary>What plays while the player is in the game scene.</summary>
    public const MusicId Music = MusicId.Background;

    /// <summary>Behind the world: the board, the track and every screen draw over it.</summary>
    public const SortingLayer BackgroundLayer = SortingLayer.Backdrop;

    /// <summary>Below any other backdrop canvas.</summary>
    public const int BackgroundSortOrder = -10000;

    /// <summary>Soft glows: centre from the top-left, diameter, tint.</summary>
    public static readonly IReadOnlyList<(Vector2 Centre, float Size, Color32 Tint)> Glows =
    [
        (new Vector2(860f, 300f), 640f, Color32.FromHex("#FFF8DC80")),
        (new Vector2(180f, 1150f), 820f, Color32.FromHex("#FFFFFF40")),
        (new Vector2(900f, 1700f), 700f, Color32.FromHex("#FFFFFF38")),
    ];
}
