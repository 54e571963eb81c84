using Engine.Audio;
using static Content.Chimes;

namespace Content;

/// <summary>A slow music-box waltz: a tune, the chords alone, a second tune and the first again, so that it does not wear.</summary>
public static class Music
{
    private const float Beat = 0.75f;
    private const int BeatsInBar = 3;
    private const int BarsInVerse = 8;
    private const int Rest = 0;

    private static readonly int[] AMinor = [45, 60, 64], F = [41, 57, 60], C = [48, 55, 64], G = [43, 59, 62];
    private static readonly int[] DMinor = [50, 57, 65], E = [40, 56, 59];

    private static readonly int[][] Home = [AMinor, F, C, G, AMinor, DMinor, E, AMinor];
    private static readonly int[][] Away = [F, C, DMinor, AMinor, F, C, G, E];

    // One key to a beat.
    private static readonly int[] FirstTune =
        [76, Rest, 72, 69, Rest, 72, 76, 79, 76, 74, Rest, Rest, 76, Rest, 81, 77, 76, 74, 71, Rest, 68, 69, Rest, Rest];

    private static readonly int[] SecondTune =
        [Rest, 77, 81, 79, Rest, 76, 74, 76, 77, 76, Rest, Rest, Rest, 72, 77, 76, Rest, 72, 74, Rest, 71, 76, Rest, Rest];

    private static readonly (int[][] Chords, int[] Tune)[] Verses =
        [(Home, FirstTune), (Away, []), (Away, SecondTune), (Home, FirstTune), (Home, [])];

    public static AudioClip Waltz { get; } =
        Loop(nameof(Waltz), Verses.Length * BarsInVerse * BeatsInBar * Beat, [.. Verses.SelectMany(Play)]);

    private static IEnumerable<Note> Play((int[][] Chords, int[] Tune) verse, int number)
    {
        for (var beat = 0; beat < BarsInVerse * BeatsInBar; beat++)
        {
            var at = (number * BarsInVerse * BeatsInBar + beat) * Beat;
            var isFirst = beat % BeatsInBar == 0;
            yield return new Note(
                Pitch(verse.Chords[beat / BeatsInBar][beat % BeatsInBar]), isFirst ? 3.5f : 2, at, isFirst ? 0.08f : 0.04f);
            if (verse.Tune.ElementAtOrDefault(beat) is not Rest and var key)
                yield return new Note(Pitch(key), 2.6f, at, Volume: 0.045f);
        }
    }
}
