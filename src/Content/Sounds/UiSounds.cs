/*
 * Builds the interface's short clips from one to five notes each, once, when the class is first
 * used, and shares them as read-only fields. A note gives its pitch in hertz, then its length and
 * start in seconds.
 */
using Engine.Audio;
using static Content.Chimes;

namespace Content;

/// <summary>The sounds of the interface.</summary>
public static class UiSounds
{
    public static readonly AudioClip Click = Clip(nameof(Click), new Note(620, 0.07f, Volume: 0.2f, Glide: 0.7f));
    /// <summary>
    /// The second, lower note starts at 0.11 s, before the first ends at 0.14 s, so the two run
    /// together.
    /// </summary>
    public static readonly AudioClip Refusal = Clip(nameof(Refusal), new Note(220, 0.14f, Volume: 0.09f),
        new Note(175, 0.22f, At: 0.11f, Volume: 0.09f));
    public static readonly AudioClip Open = Clip(nameof(Open), new Note(330, 0.16f, Volume: 0.13f, Glide: 1.6f));
    public static readonly AudioClip Close = Clip(nameof(Close), new Note(400, 0.12f, Volume: 0.15f, Glide: 0.65f));
    public static readonly AudioClip SwitchOn = Clip(nameof(SwitchOn), new Note(520, 0.09f, Glide: 1.4f));
    public static readonly AudioClip SwitchOff = Clip(nameof(SwitchOff), new Note(480, 0.09f, Glide: 0.7f));

    // These two come with toasts, all day long, so they are the quietest.
    public static readonly AudioClip Takings =
        Clip(nameof(Takings), new Note(1568, 0.12f, Volume: 0.04f), new Note(2093, 0.3f, 0.07f, 0.04f));
    public static readonly AudioClip Warning =
        Clip(nameof(Warning), new Note(392, 0.3f, Volume: 0.08f), new Note(311, 0.45f, 0.18f, 0.08f));

    /// <summary>
    /// Starts are 0.07 s apart: the fourth note comes in at 0.21 s, while the first still sounds,
    /// and ends at 0.51 s.
    /// </summary>
    public static readonly AudioClip Coins = Clip(
        nameof(Coins), [.. new float[] { 1319, 1760, 1568, 2093 }.Select((hertz, i) => new Note(hertz, 0.3f, 0.07f * i, Volume: 0.09f))]);

    public static readonly AudioClip Crystals = Clip(
        nameof(Crystals),
            [.. new float[] { 1047, 1319, 1568, 2093, 2637 }.Select((hertz, i) => new Note(hertz, 0.6f, 0.05f * i, Volume: 0.06f))]);
}
