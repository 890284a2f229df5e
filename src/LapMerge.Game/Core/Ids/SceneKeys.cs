namespace LapMerge.Game.Core.Ids;

/// <summary>Scene names by id.</summary>
public static class SceneKeys
{
    /// <summary>Indexed by <see cref="SceneId"/>.</summary>
    public static readonly string[] SceneString =
    [
        "Scene-Empty",
        "Scene-Dev",
        "Scene-Init",
        "Scene-Loading",
    ];

    public static string GetSceneString(SceneId id) => SceneString[(int)id];
}
