/*
 * Puts the speed-up feature into a scene on one root object, which carries the flash's pool and
 * the manager, with the panel built from that same root. Nothing is flashed here:
 * SpeedUpManager.OnClosed asks the pool for the display by its id, centres it and activates it.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Art;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Scenes;
using L = LapMerge.Game.Features.SpeedUp.SpeedUpPanelLayout;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>The speed-up stock with its panel, and the flash that greets a new speed-up.</summary>
public sealed class SpeedUpInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(L.ManagerObject);
        root.AddComponent(new PoolRegister
        {
            poolData = [new PoolData { poolID = PoolId.FxUIDisplaySpeedUp, poolTemplate = Display(content.Art), quantity = L.DisplayPoolSize, IsExpand = true }],
        });
        root.AddComponent(new SpeedUpManager(UISpeedUpManager.Build(root, content.Art)));
    }

    // A bolt in a wide glow that swell and fade together; the pool's timed return takes it back.
    private static ObjectTemplate Display(GameArt art) =>
        new(L.DisplayObject, o =>
        {
            Flash(o, "Glow", art.SoftLight, L.DisplayFlashSize, L.DisplayFlashTint, L.DisplayOrder);
            // One order above the glow, 61 against 60 in the same sorting layer, so the bolt is
            // drawn over it.
            Flash(o, "Bolt", art.IconSpeedUp, L.DisplayBoltSize, Color32.White, L.DisplayOrder + 1);
            // The stay of 1 second outlasts the 0.9 second burst, so the display is not taken back
            // in mid-fade.
            o.AddComponent(new PoolComponent { poolID = PoolId.FxUIDisplaySpeedUp, duration = L.DisplayStaySeconds });
        });

    private static void Flash(SceneObject parent, string name, ImageData picture, System.Numerics.Vector2 size, Color32 tint, int order)
    {
        var child = parent.CreateChild(name);
        var sprite = child.AddComponent(new SpriteRenderer { Sprite = picture, Size = size, Color = tint, SortingLayer = L.DisplayLayer, OrderInLayer = order });
        // Each picture has its own burst, and the shared length keeps glow and bolt in step.
        child.AddComponent(new FxBurst { _Sprite = sprite, _Seconds = L.DisplaySeconds });
    }
}
