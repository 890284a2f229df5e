using LapMerge.Engine.Audio;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Sound;

/// <summary>One music clip for a music id, as a register hands it to the sound manager.</summary>
public sealed record MusicProperties(MusicId MusicId, AudioClip Clip);
