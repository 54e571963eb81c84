namespace Engine.Audio;

/// <summary>One playing of a clip by a source.</summary>
public sealed class Voice
{
    private readonly AudioMixer mixer;
    private readonly AudioSource source;
    private readonly double startTime;

    internal Voice(AudioMixer mixer, AudioSource source, AudioClip clip) =>
        (this.mixer, this.source, Clip, startTime) = (mixer, source, clip, mixer.PlayTime);

    public AudioClip Clip { get; }
    public bool Loops => source.Loop;

    /// <summary>The source's volume times its group's.</summary>
    public float Gain => Maths.Clamp01(source.Volume * mixer.Volumes[source.Group]);

    /// <summary>Whether it was cut short, as opposed to having run to its end.</summary>
    public bool WasStopped { get; internal set; }

    public bool IsPlaying => !WasStopped && (Loops || mixer.PlayTime - startTime < Clip.Length);
}
