using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Sound;
using I = LapMerge.Game.Scenes.InitSceneLayout;

namespace LapMerge.Game.Scenes;

/// <summary>The game scene. Holds only its background so far; the board and the screens go on top.</summary>
public static class InitScene
{
    public static string Name => SceneKeys.GetSceneString(SceneId.SceneInit);

    public static SceneDefinition Definition(GameContent content)
    {
        return new(Name, scene => Build(scene, content.Art.GameSky, content.Art.SoftLight));
    }

    private static void Build(Scene scene, ImageData gradient, ImageData light)
    {
        scene.CreateObject(I.MusicObject).AddComponent(new SceneMusic { musicId = I.Music });
        var root = scene.CreateObject(I.BackgroundObject);
        root.AddComponent(new CanvasRoot { SortingLayer = I.BackgroundLayer, SortOrder = I.BackgroundSortOrder });
        var sky = root.CreateChild("Sky");
        sky.GetRectTransform().Stretch();
        sky.AddComponent(new UiImage { Sprite = gradient, RaycastTarget = false });
        for (int i = 0; i < I.Glows.Count; i++)
        {
            var (centre, size, tint) = I.Glows[i];
            var glow = root.CreateUiChildFromTopLeft($"Glow{i + 1}", centre, new Vector2(size, size));
            glow.GetRectTransform().Pivot = new Vector2(0.5f, 0.5f);
            glow.AddComponent(new UiImage { Sprite = light, Color = tint, RaycastTarget = false });
        }
    }
}
