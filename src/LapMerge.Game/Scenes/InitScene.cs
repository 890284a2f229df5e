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
        // Made once per registration: the backend uploads a picture the first time it draws it.
        var gradient = MakeGradient();
        var light = MakeSoftLight();
        return new(Name, scene => Build(scene, gradient, light));
    }

    private static void Build(Scene scene, ImageData gradient, ImageData light)
    {
        scene.CreateObject(I.MusicObject).AddComponent(new SceneMusic { musicId = I.Music });
        var root = scene.CreateObject(I.BackgroundObject);
        root.AddComponent(new CanvasRoot { SortOrder = I.BackgroundSortOrder });
        var sky = root.CreateChild("Sky");
        sky.GetRectTransform().Stretch();
        sky.AddComponent(new UiImage { Sprite = gradient, RaycastTarget = false });
        for (int i = 0; i < I.Glows.Count; i++)
        {
            var (centre, size, tint) = I.Glows[i];
            var glow = root.CreateUiChild($"Glow{i + 1}", new Vector2(0f, 1f), new Vector2(centre.X, -centre.Y), new Vector2(size, size));
            glow.GetRectTransform().Pivot = new Vector2(0.5f, 0.5f);
            glow.AddComponent(new UiImage { Sprite = light, Color = tint, RaycastTarget = false });
        }
    }

    // White light fading smoothly to nothing at the rim; tinted per glow.
    private static ImageData MakeSoftLight()
    {
        int size = I.LightSize;
        var image = new ImageData("bg_game_light", size, size);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float fade = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int p = (y * size + x) * 4;
                image.Pixels[p] = image.Pixels[p + 1] = image.Pixels[p + 2] = 255;
                image.Pixels[p + 3] = (byte)MathF.Round(fade * fade * 255f);
            }
        return image;
    }

    private static ImageData MakeGradient()
    {
        var image = new ImageData("bg_game_gradient", 1, I.GradientRows);
        for (int y = 0; y < I.GradientRows; y++)
        {
            float t = y / (float)(I.GradientRows - 1);
            var c = t < 0.5f
                ? Color32.Lerp(I.GradientTop, I.GradientMiddle, t * 2f)
                : Color32.Lerp(I.GradientMiddle, I.GradientBottom, (t - 0.5f) * 2f);
            int p = y * 4;
            image.Pixels[p] = c.R;
            image.Pixels[p + 1] = c.G;
            image.Pixels[p + 2] = c.B;
            image.Pixels[p + 3] = c.A;
        }
        return image;
    }
}
