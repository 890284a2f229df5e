namespace LapMerge.Game.Core.Ids;

/// <summary>Scenes by id; their names come from SceneKeys.</summary>
public enum SceneId
{
    SceneEmpty = 0,
    SceneDev = 1,
    SceneInit = 2,
    SceneLoading = 3,
}
