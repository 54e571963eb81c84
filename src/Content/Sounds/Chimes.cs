using Engine.Audio;

namespace Content;

/// <summary>Makes short sounds out of struck notes.</summary>
public static class Chimes
{
    private const float AttackSeconds = 0.004f;

    public static AudioClip Clip(string name, params Note[] notes) => Loop(name, notes.Max(note => note.At + note.Seconds), notes);

    /// <summary>Notes that ring past the end carry on at the beginning, so the loop has no seam.</summary>
    public static AudioClip Loop(string name, float seconds, Note[] notes) => new(name, seconds, samples =>
    {
        foreach (var note in notes)
            Strike(samples, note);
    });

    /// <summary>The frequency of a piano key, counted so that 60 is middle C.</summary>
    public static float Pitch(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    private static void Strike(float[] samples, Note note)
    {
        var (first, length) = ((int)(note.At * AudioClip.SampleRate), (int)(note.Seconds * AudioClip.SampleRate));
        var (phase, step, glide) = (0f, MathF.Tau * note.Hertz / AudioClip.SampleRate, MathF.Pow(note.Glide, 1f / length));
        for (var i = 0; i < length; i++)
        {
            var left = 1 - (float)i / length;
            phase += step *= glide;
            phase -= phase > MathF.Tau ? MathF.Tau : 0;
            var envelope = MathF.Min(i / (AttackSeconds * AudioClip.SampleRate), 1) * left * left * left;
            samples[(first + i) % samples.Length] += note.Volume * envelope * (MathF.Sin(phase) + 0.3f * left * MathF.Sin(3 * phase));
        }
    }

    /// <param name="Glide">The factor by which the pitch changes while the note dies away.</param>
    public readonly record struct Note(float Hertz, float Seconds, float At = 0, float Volume = 0.18f, float Glide = 1);
}
