using LapMerge.Engine.Audio;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Sound;

/// <summary>One effect clip for a sound id, as a register hands it to the sound manager.</summary>
public sealed record SoundProperties(SoundId SoundId, AudioClip Clip);
