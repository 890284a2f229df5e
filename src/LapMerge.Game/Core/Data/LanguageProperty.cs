using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The flag of one language.</summary>
public readonly record struct LanguageProperty(LanguageId Id, ImageData? Icon);
