namespace LapMerge.Game.Core.Ids;

/// <summary>Supported languages; their codes come from LanguageKeys.</summary>
public enum LanguageId
{
    Chinese = 0,
    English = 1,
    French = 2,
    German = 3,
    Russian = 4,
    Vietnamese = 5,
}
