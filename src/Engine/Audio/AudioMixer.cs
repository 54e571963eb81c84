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

    /// <summary>The most by which the limiter moves a voice from one frame to the next, so that it is heard as a fade.</summary>
    public const float LimiterStepDecibels = 0.5f;

    private const float LeastLimit = 0.01f;

    private readonly List<Voice> voices = [];
    private readonly List<AudioClip> coming = [];
    private long limitedFrame = -1;
    private bool hasNewcomers;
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
        hasNewcomers = true;
        return voices[^1];
    }

    /// <summary>
    /// Brings each voice's share of the limiter up to date once a frame. The voices are turned down only as far as the loudest samples
    /// that they have still to play could add up over <see cref="Ceiling"/>; a voice moves towards that by one step a frame, and
    /// one that begins gets what room the others leave it.
    /// </summary>
    internal void Limit()
    {
        // Voices that begin after the others have had their step in this frame share the room anew with those begun before them.
        var frames = FrameTime.Frame - limitedFrame;
        if (frames == 0 && !hasNewcomers)
            return;
        // However long nobody listened, a step need take a voice no further than from the least share to the whole; a larger one
        // would not be a number, and times a share of nothing it would make one that is not.
        var step = MathF.Min(MathF.Pow(10, LimiterStepDecibels * frames / 20), 1 / LeastLimit);
        (limitedFrame, hasNewcomers) = (FrameTime.Frame, false);
        ForgetEnded();

        var loudest = 0f;
        foreach (var voice in voices)
            loudest += voice.Loudness;
        if (loudest <= Ceiling)
        {
            // However their samples meet, they stay under the ceiling, so they are not needed.
            foreach (var voice in voices)
                (voice.Limit, voice.HasShare) = (voice.IsNew ? 1 : MathF.Min(1, voice.Limit * step), true);
            return;
        }

        loudest = 0;
        foreach (var voice in voices)
            loudest += voice.Loudness * voice.Peak;
        Share(loudest > Ceiling ? Ceiling / loudest : 1, step);
    }

    private void Share(float target, float step)
    {
        var (room, wanted) = (Ceiling, 0f);
        foreach (var voice in voices)
        {
            if (voice.Limit > target && !voice.IsNew)
                voice.Limit = MathF.Max(target, voice.Limit / step);
            room -= voice.IsNew ? 0 : voice.Loudness * voice.Peak * voice.Limit;
            wanted += voice.Loudness * voice.Peak * (Rise(voice, target, step) - (voice.IsNew ? 0 : voice.Limit));
        }

        // Rounding can leave the room a hair under nothing when no voice wants more; 0 / 0 would make every gain not a number for good.
        var share = wanted > 0 && wanted > room ? Math.Max(room, 0) / wanted : 1;
        foreach (var voice in voices)
        {
            var from = voice.IsNew ? 0 : voice.Limit;
            (voice.Limit, voice.HasShare) = (from + (Rise(voice, target, step) - from) * share, true);
        }
    }

    /// <summary>Where a voice would go if there were room; one that was given none at its start can still come up.</summary>
    private static float Rise(Voice voice, float target, float step) =>
        voice.IsNew ? target : MathF.Max(voice.Limit, MathF.Min(target, MathF.Max(voice.Limit * step, LeastLimit)));

    private void ForgetEnded() => voices.RemoveAll(static voice => !voice.IsPlaying);
}
