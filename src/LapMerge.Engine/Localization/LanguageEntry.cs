namespace LapMerge.Engine.Localization;

/// <summary>One supported culture: its code (the language file's name) and its name in itself.</summary>
public sealed record LanguageEntry(string Code, string NativeName);
