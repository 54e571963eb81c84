namespace Engine.Audio;

public enum AudioGroup { Sound, Music }

/// <summary>A volume from 0 to 1 for each group.</summary>
public readonly record struct AudioSnapshot(float Sound, float Music)
{
    public float this[AudioGroup group] => group == AudioGroup.Music ? Music : Sound;
}

/// <summary>
/// What a world is playing and how loud. Sound is data, like drawing: after each frame a host with speakers makes them follow
/// <see cref="Voices"/>. It runs on real time, whatever the time scale.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>A little below full scale, so that what the speakers add up never clips.</summary>
    public const float Ceiling = 0.9f;

    private readonly List<Voice> voices = [];
    private readonly List<AudioClip> coming = [];
    private (long Frame, float Value) headroom;
    private AudioSnapshot from = new(1, 1);
    private AudioSnapshot to = new(1, 1);
    private double transitionStart;
    private float transitionSeconds;
    private double secondsPaused;
    private double? pausedAt;

    public static AudioMixer Current => World.Current.Get<AudioMixer>();

    /// <summary>While set, every source stands still; afterwards each goes on where it was.</summary>
    public bool IsPaused
    {
        get => pausedAt is not null;
        set
        {
            secondsPaused += Now - pausedAt ?? 0;
            pausedAt = value ? Now : null;
        }
    }

    /// <summary>The groups' volumes at this moment.</summary>
    public AudioSnapshot Volumes
    {
        get
        {
            var progress = transitionSeconds > 0 ? Maths.Clamp01((float)(Now - transitionStart) / transitionSeconds) : 1;
            return new AudioSnapshot(float.Lerp(from.Sound, to.Sound, progress), float.Lerp(from.Music, to.Music, progress));
        }
    }

    /// <summary>What is playing, oldest first.</summary>
    public IReadOnlyList<Voice> Voices
    {
        get
        {
            ForgetEnded();
            return voices;
        }
    }

    /// <summary>
    /// The factor by which every voice is turned down in this frame, so that even if all their loudest samples met, the sum would stay
    /// under <see cref="Ceiling"/>.
    /// </summary>
    public float Headroom
    {
        get
        {
            if (headroom.Frame != FrameTime.Frame)
                headroom = (FrameTime.Frame, Fit());
            return headroom.Value;
        }
    }

    /// <summary>Clips that are soon to be played, so that a host that must prepare them can do it in time.</summary>
    public IReadOnlyList<AudioClip> Coming => coming;

    /// <summary>Seconds for which the mixer has run unpaused.</summary>
    public double PlayTime => (pausedAt ?? Now) - secondsPaused;

    private static double Now => FrameTime.RealTime;

    public void Prepare(AudioClip clip)
    {
        if (!coming.Contains(clip))
            coming.Add(clip);
    }

    public void TransitionTo(AudioSnapshot snapshot, float seconds) =>
        (from, to, transitionStart, transitionSeconds) = (Volumes, snapshot, Now, seconds);

    /// <summary>A clip that is started again in the same frame is not heard twice as loud, nor a crowd of times as loud.</summary>
    internal Voice Start(AudioSource source, AudioClip clip)
    {
        ForgetEnded();
        foreach (var voice in voices)
        {
            if (voice.Clip == clip && voice.StartTime == PlayTime && voice.Group == source.Group)
            {
                voice.Join(source);
                return voice;
            }
        }

        voices.Add(new Voice(this, source, clip));
        headroom = (-1, 0);
        return voices[^1];
    }

    private float Fit()
    {
        ForgetEnded();
        var loudest = 0f;
        foreach (var voice in voices)
            loudest += voice.Loudness * voice.Clip.Peak;
        return loudest > Ceiling ? Ceiling / loudest : 1;
    }

    private void ForgetEnded() => voices.RemoveAll(static voice => !voice.IsPlaying);
}
