using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>A developer view: draws itself into the frame's list.</summary>
public interface IShowcase
{
    void Draw(DrawList list);
}
