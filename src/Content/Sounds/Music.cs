using Engine.Audio;
using static Content.Chimes;

namespace Content;

/// <summary>
/// A slow music-box waltz in verses of eight bars: four tunes, each over its own chords, and verses of the chords alone, played in three
/// manners. The verses follow one another in one long loop that leaves a verse's time of quiet before the theme comes round again.
/// </summary>
public static class Music
{
    /// <summary>How long a verse lasts before the next one begins; its last notes ring on under the next.</summary>
    private const float VerseSeconds = BarsInVerse * BeatsInBar * Beat;

    private const float Beat = 0.75f;
    private const int BeatsInBar = 3;
    private const int BarsInVerse = 8;
    private const float RingSeconds = 3.5f;
    private const int Rest = 0;
    private const int Octave = 12;

    private static readonly int[] AMinor = [45, 60, 64], F = [41, 57, 60], C = [48, 55, 64], G = [43, 59, 62];
    private static readonly int[] DMinor = [50, 57, 65], E = [40, 56, 59];

    private static readonly int[][] Home = [AMinor, F, C, G, AMinor, DMinor, E, AMinor];
    private static readonly int[][] Away = [F, C, DMinor, AMinor, F, C, G, E];
    private static readonly int[][] Rise = [C, G, AMinor, F, C, G, F, E];
    private static readonly int[][] Lull = [DMinor, AMinor, DMinor, E, F, C, DMinor, E];

    // One key to a beat.
    private static readonly int[] FirstTune =
        [76, Rest, 72, 69, Rest, 72, 76, 79, 76, 74, Rest, Rest, 76, Rest, 81, 77, 76, 74, 71, Rest, 68, 69, Rest, Rest];

    private static readonly int[] SecondTune =
        [Rest, 77, 81, 79, Rest, 76, 74, 76, 77, 76, Rest, Rest, Rest, 72, 77, 76, Rest, 72, 74, Rest, 71, 76, Rest, Rest];

    private static readonly int[] ThirdTune =
        [72, Rest, 76, 74, Rest, 71, 72, 76, 81, 77, Rest, Rest, 79, 76, 72, 74, 79, 77, 76, 74, 72, 71, Rest, Rest];

    private static readonly int[] FourthTune =
        [74, 77, 81, 76, Rest, 72, 74, Rest, 69, 68, Rest, Rest, 69, 72, 77, 76, Rest, 72, 74, 72, 69, 71, Rest, 68];

    /// <summary>
    /// Opens with the theme, to which it comes back after the quiet. The last verse closes on the chord that leads home, and the notes
    /// that ring on over the end of the loop are heard at its start.
    /// </summary>
    public static AudioClip Waltz { get; } = Verses(nameof(Music),
    [
        Verse(Home, FirstTune, Manner.Waltz),
        Verse(Away, SecondTune, Manner.Waltz),
        Verse(Home, [], Manner.Waltz),
        Verse(Rise, ThirdTune, Manner.Broken),
        Verse(Lull, FourthTune, Manner.Held, tuneOctaves: 1),
        Verse(Home, FirstTune, Manner.Broken, tuneOctaves: 1),
        Verse(Away, [], Manner.Broken),
        Verse(Lull, [], Manner.Held),
        [],
    ]);

    private enum Manner
    {
        /// <summary>The bass on the first beat, a note of the chord on each of the others.</summary>
        Waltz,

        /// <summary>The chord broken into quavers, softly.</summary>
        Broken,

        /// <summary>The whole chord struck once a bar and left to ring.</summary>
        Held,
    }

    /// <summary>One verse after another; an empty one is a verse's time of quiet.</summary>
    private static AudioClip Verses(string name, Note[][] verses) => Loop(name, verses.Length * VerseSeconds,
        [.. verses.SelectMany((notes, verse) => notes.Select(note => note with { At = note.At + verse * VerseSeconds }))]);

    private static Note[] Verse(int[][] chords, int[] tune, Manner manner, int tuneOctaves = 0) =>
        [.. Accompany(chords, manner), .. Sing(tune, Octave * tuneOctaves)];

    private static IEnumerable<Note> Accompany(int[][] chords, Manner manner)
    {
        for (var bar = 0; bar < BarsInVerse; bar++)
        {
            var (chord, at) = (chords[bar], bar * BeatsInBar * Beat);
            var notes = manner switch
            {
                Manner.Waltz => chord.Select((key, beat) => new Note(Pitch(key), beat == 0 ? RingSeconds : 2, at + beat * Beat,
                    beat == 0 ? 0.08f : 0.04f)),
                Manner.Broken => new[] { 0, 1, 2, 1, 2, 1 }.Select((voice, half) => new Note(Pitch(chord[voice]),
                    voice == 0 ? RingSeconds : 1.5f, at + half * Beat / 2, voice == 0 ? 0.08f : 0.03f)),
                _ => chord.Select((key, voice) => new Note(Pitch(key), RingSeconds, at, voice == 0 ? 0.08f : 0.045f)),
            };
            foreach (var note in notes)
                yield return note;
        }
    }

    private static IEnumerable<Note> Sing(int[] tune, int shift) => tune
        .Select((key, beat) => (key, beat))
        .Where(step => step.key != Rest)
        .Select(step => new Note(Pitch(step.key + shift), 2.6f, step.beat * Beat, Volume: shift > 0 ? 0.035f : 0.045f));
}
