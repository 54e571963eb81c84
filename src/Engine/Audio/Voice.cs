namespace Engine.Audio;

/// <summary>One playing of a clip. Sources that start the same clip in the same frame share it, so that it is heard once.</summary>
public sealed class Voice
{
    private readonly AudioMixer mixer;
    private readonly List<AudioSource> sources;

    private readonly long firstFrame = FrameTime.Frame;

    internal Voice(AudioMixer mixer, AudioSource source, AudioClip clip) =>
        (this.mixer, sources, Clip, StartTime) = (mixer, [source], clip, mixer.PlayTime);

    public AudioClip Clip { get; }

    public bool Loops
    {
        get
        {
            foreach (var source in sources)
            {
                if (source.Loop)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The loudest of its sources' volumes times their group's, turned down as far as the mix needs room.</summary>
    public float Gain => Loudness * Limiter;

    /// <summary>The share of its loudness that the mix leaves it in this frame, from 0 to 1.</summary>
    public float Limiter
    {
        get
        {
            mixer.Limit();
            return Limit;
        }
    }

    /// <summary>Whether it was cut short, as opposed to having run to its end.</summary>
    public bool WasStopped => sources.Count == 0;

    /// <summary>Seconds since it began, loops included.</summary>
    public double Elapsed => mixer.PlayTime - StartTime;

    public bool IsPlaying => !WasStopped && (Elapsed < Clip.Length || Loops);

    internal double StartTime { get; }

    internal AudioGroup Group => sources[0].Group;

    /// <summary>Begins in this frame, or has not yet been given a share of the mix: it has not been heard.</summary>
    internal bool IsNew => !HasShare || firstFrame == FrameTime.Frame;

    internal bool HasShare { get; set; }

    internal float Limit { get; set; }

    /// <summary>The furthest that its samples still to come lie from 0.</summary>
    internal float Peak => Loops ? Clip.Peak : Clip.PeakFrom(Elapsed);

    /// <summary>The gain before the mix is made to fit.</summary>
    internal float Loudness
    {
        get
        {
            var loudest = 0f;
            foreach (var source in sources)
                loudest = MathF.Max(loudest, source.Volume * mixer.Volumes[source.Group]);
            return Maths.Clamp01(loudest);
        }
    }

    internal void Join(AudioSource source) => sources.Add(source);

    /// <summary>The voice goes on for the other sources that share it.</summary>
    internal void Leave(AudioSource source) => sources.Remove(source);
}
