using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>A coloured button as the kit builds it: its object, the button, its face, its caption and its icon, if any.</summary>
public sealed record KitButton(SceneObject Object, UiButton Button, UiImage Face, UiLabel Caption, UiImage? Icon = null);
