namespace Engine.Audio;

/// <summary>An immutable mono sound. Its samples are made when they are first needed, so a silent host never pays for them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>The span over which the clip's loudest sample from a given moment on is kept.</summary>
    private const int PeakBlock = SampleRate / 100;

    private readonly Lazy<float[]> samples;
    private readonly Lazy<float[]> peaksFrom;

    /// <param name="synthesise">Fills a silent buffer of the clip's length with samples from -1 to 1. May run on any thread.</param>
    public AudioClip(string name, float seconds, Action<float[]> synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length) = (name, seconds);
        samples = new Lazy<float[]>(() =>
        {
            var buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];
            synthesise(buffer);
            return buffer;
        });
        peaksFrom = new Lazy<float[]>(() => PeaksFrom(samples.Value));
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>How far from 0 its furthest sample lies.</summary>
    public float Peak => peaksFrom.Value[0];

    public override string ToString() => Name;

    /// <summary>How far from 0 the furthest sample lies from that moment to the end; counted from a little before it.</summary>
    public float PeakFrom(double seconds)
    {
        var peaks = peaksFrom.Value;
        return peaks[Math.Clamp((int)(seconds * SampleRate) / PeakBlock, 0, peaks.Length - 1)];
    }

    /// <summary>For each block, the furthest sample from its start to the end of the clip.</summary>
    private static float[] PeaksFrom(float[] samples)
    {
        var peaks = new float[samples.Length / PeakBlock + 1];
        var furthest = 0f;
        for (var i = samples.Length - 1; i >= 0; i--)
        {
            furthest = MathF.Max(furthest, MathF.Abs(samples[i]));
            peaks[i / PeakBlock] = furthest;
        }

        return peaks;
    }
}
