using Engine.Audio;
using static Content.Chimes;

namespace Content;

/// <summary>What is heard when somebody begins to use a piece of furniture. None outlasts a few seconds.</summary>
public static class FurnitureSounds
{
    public static readonly AudioClip DeskBell =
        Clip(nameof(DeskBell), new Note(1760, 0.7f, Volume: 0.05f), new Note(1760 * 2.7f, 0.25f, Volume: 0.015f));

    public static readonly AudioClip Splash = Clip(nameof(Splash), Bubbles(count: 7, every: 0.07f, lowest: 520, volume: 0.08f));

    public static readonly AudioClip Simmer = Clip(nameof(Simmer), Bubbles(count: 9, every: 0.23f, lowest: 190, volume: 0.145f));

    /// <summary>In step with the drummers' arms.</summary>
    public static readonly AudioClip Drumming = Clip(
        nameof(Drumming),
        [.. Enumerable.Range(0, 16).Select(i => new Note(i % 4 == 0 ? 105 : 150, 0.16f, 0.2f * i, 0.12f - 0.006f * i, Glide: 0.7f))]);

    public static readonly AudioClip Creak = Clip(
        nameof(Creak), [.. Enumerable.Range(0, 3).Select(i => new Note(700, 0.3f, i, Volume: 0.1f, Glide: i % 2 == 0 ? 1.3f : 0.8f))]);

    public static readonly AudioClip Whirr =
        Clip(nameof(Whirr), [.. Enumerable.Range(0, 30).Select(i => new Note(310, 0.03f, 0.06f * i, 0.19f - 0.0057f * i))]);

    public static readonly AudioClip Gong =
        Clip(nameof(Gong), new Note(196, 1.8f, Volume: 0.044f), new Note(196 * 2.3f, 1.1f, Volume: 0.018f));

    /// <summary>A bubble is a short note that rises. The stride through five pitches keeps them from making a tune.</summary>
    private static Note[] Bubbles(int count, float every, float lowest, float volume) => [.. Enumerable.Range(0, count)
        .Select(i => new Note(lowest * (1 + 0.17f * (i * 3 % 5)), 0.09f, every * i, volume, Glide: 1.8f))];
}
