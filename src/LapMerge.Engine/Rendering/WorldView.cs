using LapMerge.Engine.Input;

namespace LapMerge.Engine.Rendering;

/// <summary>What a world drawing needs to know to place itself this frame.</summary>
internal readonly struct WorldView(Camera camera, ITextMeasurer measurer)
{
    public Camera Camera { get; } = camera;
    public ITextMeasurer Measurer { get; } = measurer;
}
