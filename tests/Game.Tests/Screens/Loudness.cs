/*
 * Turns samples into loudness levels in LUFS. Both public methods go through Windows, which runs
 * the samples through two filters and gives one level per 400 ms window, a new window starting
 * every 10 ms. Loudest takes the highest level, while Overall averages the levels in two gated
 * passes. No state is kept between calls.
 */
namespace Game.Tests.Screens;

/// <summary>Loudness as ears weigh it: a gentle rise above 1.5 kHz and a cut below 40 Hz, measured over 400 ms.</summary>
internal static class Loudness
{
    private const int Rate = Engine.Audio.AudioClip.SampleRate;
    private const int Window = Rate * 2 / 5;
    private const int Step = Rate / 100;

    /// <summary>The loudest 400 ms, in LUFS. A clip shorter than that is heard with the silence after it.</summary>
    public static double Loudest(ReadOnlySpan<float> samples) => Windows(samples).Max();

    /// <summary>The energy of the whole, in LUFS, leaving out the quiet windows as a meter gates them.</summary>
    public static double Overall(ReadOnlySpan<float> samples)
    {
        var windows = Windows(samples).ToArray();
        // Levels are averaged as energy, since decibels do not add up. If the windows above -70
        // average -20, the gate is -30. At least one window must be above -70, as Average throws
        // on an empty sequence.
        var gate = Decibels(windows.Where(level => level > -70).Average(Energy)) - 10;
        return Decibels(windows.Where(level => level > gate).Average(Energy));
    }

    private static IEnumerable<double> Windows(ReadOnlySpan<float> samples)
    {
        var weighted = Weigh(samples);
        var squares = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++)
            squares[i + 1] = squares[i] + weighted[i] * weighted[i];
        var levels = new List<double>();
        // The first window is taken even from a short or empty clip, so Max has a level to work
        // on.
        for (var start = 0; start == 0 || start + Window <= weighted.Length; start += Step)
        {
            var end = Math.Min(start + Window, weighted.Length);
            // Dividing by the full Window, not by end - start, counts the missing samples as
            // silence.
            levels.Add(Decibels((squares[end] - squares[start]) / Window));
        }

        return levels;
    }

    private static double Energy(double level) => Math.Pow(10, (level + 0.691) / 10);

    /// <summary>
    /// The floor keeps silence finite, at -120.691, where the logarithm of zero would be minus
    /// infinity.
    /// </summary>
    private static double Decibels(double energy) => -0.691 + 10 * Math.Log10(Math.Max(energy, 1e-12));

    private static double[] Weigh(ReadOnlySpan<float> samples)
    {
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            output[i] = samples[i];
        Filter(output, Shelf(1681.97, 3.9998, 0.7072));
        Filter(output, HighPass(38.135, 0.5003));
        return output;
    }

    private static (double B0, double B1, double B2, double A1, double A2) Shelf(double hertz, double gain, double q)
    {
        var (k, vh, vb) = (Math.Tan(Math.PI * hertz / Rate), Math.Pow(10, gain / 20), Math.Pow(10, gain / 40));
        var a0 = 1 + k / q + k * k;
        return ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0,
            (1 - k / q + k * k) / a0);
    }

    private static (double B0, double B1, double B2, double A1, double A2) HighPass(double hertz, double q)
    {
        var k = Math.Tan(Math.PI * hertz / Rate);
        var a0 = 1 + k / q + k * k;
        return (1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static void Filter(double[] samples, (double B0, double B1, double B2, double A1, double A2) f)
    {
        var (x1, x2, y1, y2) = (0.0, 0.0, 0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            // Needs the unfiltered sample, so the slot is overwritten with y after x1 has taken
            // it.
            var y = f.B0 * samples[i] + f.B1 * x1 + f.B2 * x2 - f.A1 * y1 - f.A2 * y2;
            (x2, x1, y2, y1) = (x1, samples[i], y1, y);
            samples[i] = y;
        }
    }
}
