using LapMerge.Engine.Objects;

namespace LapMerge.Game.UI.Main;

/// <summary>Marks the main screen's canvas object; it does nothing else.</summary>
public sealed class CanvasHelper : Component
{
}
