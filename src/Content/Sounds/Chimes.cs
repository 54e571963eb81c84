using Engine.Audio;

namespace Content;

/// <summary>Makes short sounds out of struck notes.</summary>
public static class Chimes
{
    private const float AttackSeconds = 0.004f;

    public static AudioClip Clip(string name, params Note[] notes) => new(name, notes.Max(note => note.At + note.Seconds), samples =>
    {
        foreach (var note in notes)
            Strike(samples, note);
    });

    private static void Strike(float[] samples, Note note)
    {
        var (first, length) = ((int)(note.At * AudioClip.SampleRate), (int)(note.Seconds * AudioClip.SampleRate));
        var phase = 0f;
        for (var i = 0; i < length && first + i < samples.Length; i++)
        {
            var progress = (float)i / length;
            phase = (phase + MathF.Tau * note.Hertz * MathF.Pow(note.Glide, progress) / AudioClip.SampleRate) % MathF.Tau;
            var envelope = MathF.Min(i / (AttackSeconds * AudioClip.SampleRate), 1) * MathF.Pow(1 - progress, 3);
            samples[first + i] += note.Volume * envelope * (MathF.Sin(phase) + 0.3f * (1 - progress) * MathF.Sin(3 * phase));
        }
    }

    /// <param name="Glide">The factor by which the pitch changes while the note dies away.</param>
    public readonly record struct Note(float Hertz, float Seconds, float At = 0, float Volume = 0.18f, float Glide = 1);
}
