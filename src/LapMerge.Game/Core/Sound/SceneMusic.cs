using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Sound;

/// <summary>Starts a scene's music when the scene starts (restarting it, looped).</summary>
public sealed class SceneMusic : Component
{
    public MusicId musicId { get; set; } = MusicId.Background;

    protected override void Start() => this.PlayAudioMusic(musicId, IsLoop: true, IsReset: true);
}
