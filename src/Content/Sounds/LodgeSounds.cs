using Engine.Audio;
using static Content.Chimes;

namespace Content;

/// <summary>The sounds of what happens in a lodge.</summary>
public static class LodgeSounds
{
    /// <summary>Three knocks of a mallet, and a chord.</summary>
    public static readonly AudioClip Build = Clip(nameof(Build),
    [
        .. Enumerable.Range(0, 3).Select(i => new Note(240, 0.09f, 0.13f * i, Volume: 0.22f, Glide: 0.6f)),
        .. new[] { 72, 76, 79 }.Select(key => new Note(Pitch(key), 0.8f, At: 0.42f, Volume: 0.07f)),
    ]);

    /// <summary>Planks being put down.</summary>
    public static readonly AudioClip Groundbreaking = Clip(
        nameof(Groundbreaking), [.. new float[] { 180, 260, 210 }.Select((hertz, i) => new Note(hertz, 0.12f, 0.1f * i, Glide: 0.6f))]);

    public static readonly AudioClip Knell =
        Clip(nameof(Knell), new Note(147, 2.2f, Volume: 0.1f), new Note(147 * 2.4f, 1.2f, Volume: 0.04f));

    public static readonly AudioClip Upgrade =
        Clip(nameof(Upgrade), new Note(Pitch(79), 0.15f, Volume: 0.1f), new Note(Pitch(84), 0.35f, 0.07f, 0.1f));

    public static readonly AudioClip Quest = Clip(
        nameof(Quest),
            [.. new[] { 72, 76, 79, 84, 88 }.Select((key, i) => new Note(Pitch(key), 0.4f + 0.15f * i, 0.09f * i, Volume: 0.09f))]);

    /// <summary>Two strokes; the overtone out of tune is what makes it a bell.</summary>
    public static readonly AudioClip Bell = Clip(nameof(Bell),
        [.. new[] { 0, 0.24f }.SelectMany(
            at => new Note[] { new(932, 1.1f, at, Volume: 0.05f), new(932 * 2.4f, 0.5f, at, Volume: 0.018f) })]);

    public static readonly AudioClip Brawl = Clip(
        nameof(Brawl),
            [.. new float[] { 150, 190, 130, 210, 160, 110 }.Select((hertz, i) => new Note(hertz, 0.2f, 0.12f * i, 0.25f, Glide: 0.5f))]);
}
