using Engine.Audio;
using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Core.Audio;

/// <summary>Keeps the player's sound and music switches, loops the global sounds and plays clips once.</summary>
public sealed class AudioController : Component
{
    /// <summary>In the order they were made; the newest is the one tried first.</summary>
    private readonly List<AudioSource> soundSources = [];
    private bool isInBackground;

    public bool IsSoundEnabledInitial { get; init; } = true;
    public bool IsMusicEnabledInitial { get; init; } = true;

    public AudioSnapshot AllAudioSnapshot { get; init; } = new(Sound: 1, Music: 1);
    public AudioSnapshot OnlyMusicSnapshot { get; init; } = new(Sound: 0, Music: 1);
    public AudioSnapshot OnlySoundSnapshot { get; init; } = new(Sound: 1, Music: 0);
    public AudioSnapshot MuteSnapshot { get; init; }

    /// <summary>Looped from the start: music and ambience.</summary>
    public IReadOnlyList<GlobalSound> GlobalSounds { get; init; } = [];

    public ReactivePlayerPref<bool> IsSoundEnabled => field ??= new ReactivePlayerPrefBool("AudioController::Sound", IsSoundEnabledInitial);

    public ReactivePlayerPref<bool> IsMusicEnabled => field ??= new ReactivePlayerPrefBool("AudioController::Music", IsMusicEnabledInitial);

    /// <summary>
    /// The game runs on behind other windows while its audio is paused, so sounds are dropped then; they would all go off on return.
    /// </summary>
    public void PlaySound(AudioClip? clip) => Play(isInBackground ? null : clip);

    /// <summary>
    /// The newest source is used again when it has fallen silent, on the group it has, unless its caller keeps it looping; otherwise
    /// another is made.
    /// </summary>
    public AudioSource? Play(AudioClip? clip, AudioGroup group = AudioGroup.Sound, float initialVolume = 1)
    {
        if (clip is null || SceneObject.IsDoomed)
            return null;
        var source = soundSources is [.., { IsPlaying: false, Loop: false } newest] && newest.IsAlive() ? newest : CreateSource(group);
        (source.Volume, source.Clip, source.SceneObject.Name) = (initialVolume, clip, clip.Name);
        source.Play();
        return source;
    }

    public void UpdateMixer(bool instant) => AudioMixer.Current.TransitionTo(
        (IsSoundEnabled.Value, IsMusicEnabled.Value) switch
        {
            (true, true) => AllAudioSnapshot,
            (true, false) => OnlySoundSnapshot,
            (false, true) => OnlyMusicSnapshot,
            (false, false) => MuteSnapshot,
        },
        instant ? 0 : Const.GoldenInv);

    /// <summary>The global sounds are the longest, so a host that must make them ready gets a head start.</summary>
    protected override void OnCreate()
    {
        foreach (var sound in GlobalSounds)
        {
            if (sound.Clip is not null)
                AudioMixer.Current.Prepare(sound.Clip);
        }
    }

    protected override void OnStart()
    {
        Listen(IsSoundEnabled.OnChanged, () => UpdateMixer(instant: false));
        Listen(IsMusicEnabled.OnChanged, () => UpdateMixer(instant: false));
        Listen(World.Current.OnFocusChanged, hasFocus => isInBackground = !hasFocus);
        UpdateMixer(instant: true);
        foreach (var sound in GlobalSounds)
            Play(sound.Clip, sound.Group, sound.InitialVolume)?.Loop = true;
    }

    /// <summary>
    /// Older sources are never used again, so those of the pool that have ended go; a long session would pile up thousands. One that
    /// its caller keeps looping stays, also while it is stopped.
    /// </summary>
    private AudioSource CreateSource(AudioGroup group)
    {
        soundSources.RemoveAll(static source =>
        {
            if (!source.IsAlive())
                return true;
            if (source.IsPlaying || source.Loop)
                return false;
            source.SceneObject.Destroy();
            return true;
        });
        soundSources.Add(SceneObject.AddChild(new SceneObject()).Add(new AudioSource { Group = group }));
        return soundSources[^1];
    }

    public sealed record GlobalSound(AudioClip? Clip, AudioGroup Group = AudioGroup.Music, float InitialVolume = 1);
}
