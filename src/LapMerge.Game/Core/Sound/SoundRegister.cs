using LapMerge.Engine.Objects;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Sound;

/// <summary>
/// Hands its clips to the sound manager each time it is switched on; with
/// <see cref="IsAutomaticClear"/> it takes them back out when switched off.
/// </summary>
public sealed class SoundRegister : Component
{
    public SoundProperties[] soundItems { get; set; } = [];

    public MusicProperties[] musicItems { get; set; } = [];

    public bool IsAutomaticClear { get; set; }

    /// <summary>A register carrying every synthesised effect and both music pieces.</summary>
    public static SoundRegister FromGameSounds(GameSounds sounds)
    {
        var effects = new List<SoundProperties>();
        for (var id = SoundId.ExploseGold; id <= SoundId.NewItems; id++)
            if (sounds.Effect(id) is { } clip)
                effects.Add(new SoundProperties(id, clip));
        var music = new List<MusicProperties>();
        foreach (var id in (ReadOnlySpan<MusicId>)[MusicId.Background, MusicId.Background_SpeedUp])
            if (sounds.Music(id) is { } clip)
                music.Add(new MusicProperties(id, clip));
        return new SoundRegister { soundItems = [.. effects], musicItems = [.. music] };
    }

    protected override void OnEnable()
    {
        var manager = SoundManager.InstanceAlive();
        if (manager is null)
            return;
        foreach (var item in soundItems)
            manager.RegisterSound(item);
        foreach (var item in musicItems)
            manager.RegisterMusic(item);
    }

    protected override void OnDisable()
    {
        if (IsAutomaticClear)
            Clear();
    }

    /// <summary>Takes this register's clips back out of the sound manager.</summary>
    public void Clear()
    {
        var manager = SoundManager.InstanceAlive();
        if (manager is null)
            return;
        foreach (var item in soundItems)
            manager.RemoveSound(item);
        foreach (var item in musicItems)
            manager.RemoveMusic(item);
    }
}
