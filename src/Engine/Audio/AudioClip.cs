namespace Engine.Audio;

/// <summary>An immutable mono sound. Its samples are made when a host first plays it, so a silent host never pays for them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples;

    /// <param name="synthesise">Fills a silent buffer of the clip's length with samples from -1 to 1. May run on any thread.</param>
    /// <param name="peak">No sample is further from 0, so that the mixer knows how much room to leave without making them.</param>
    public AudioClip(string name, float seconds, Action<float[]> synthesise, float peak = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Peak) = (name, seconds, peak);
        samples = new Lazy<float[]>(() =>
        {
            var buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];
            synthesise(buffer);
            return buffer;
        });
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>At least as far from 0 as the furthest sample.</summary>
    public float Peak { get; }

    public ReadOnlySpan<float> Samples => samples.Value;

    public override string ToString() => Name;
}
