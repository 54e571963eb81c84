/*
 * Runs a music box for an hour of simulated time and judges the sequence of pieces it starts.
 * Listen steps the host frame by frame and logs each new voice; the test then derives gaps and
 * repeated stretches from that log, and last checks that a paused mixer keeps the same voice.
 */
using Core.Audio;
using Engine.Audio;

namespace Core.Tests.Audio;

public sealed class MusicBoxTests : WorldTest
{
    private const float PieceSeconds = 18;

    [Fact]
    public void An_hour_of_music_opens_with_the_theme_has_no_gaps_repeats_no_stretch_often_and_stands_still_in_a_pause()
    {
        // Clips last 3 s longer than the 18 s piece interval, so neighbours can overlap and the
        // newest voice is the last in the list.
        AudioClip[] pieces = [.. Enumerable.Range(0, 8).Select(i => new AudioClip($"{i}", PieceSeconds + 3, _ => { }))];
        new SceneObject().With(new MusicBox { Pieces = pieces, PieceSeconds = PieceSeconds, PauseSeconds = PieceSeconds }).Spawn();

        var heard = Listen(TimeSpan.FromHours(1));
        var playing = AudioMixer.Current.Voices[^1];
        AudioMixer.Current.IsPaused = true;
        Host.Run(60);

        // Gaps in units of one piece: 1 is a direct follow-up, 2 has a pause of 18 s between.
        var pauses = heard.Zip(heard.Skip(1), (first, second) => Math.Round((second.At - first.At) / PieceSeconds)).ToArray();
        // Windows of five successive names; the same window may occur at most three times.
        var stretches = Enumerable.Range(0, heard.Count - 4).Select(i => string.Concat(heard.Skip(i).Take(5).Select(piece => piece.Name)));
        Assert.Equal("0", heard[0].Name);
        Assert.All(pauses, gap => Assert.InRange(gap, 1, 2));
        Assert.Contains(2, pauses);
        Assert.Equal(pieces.Length, heard.DistinctBy(piece => piece.Name).Count());
        Assert.InRange(stretches.CountBy(stretch => stretch).Max(count => count.Value), 1, 3);
        Assert.Same(playing, AudioMixer.Current.Voices[^1]);
    }

    /// <summary>Each piece that begins, and when, in seconds of real time.</summary>
    private List<(double At, string Name)> Listen(TimeSpan time)
    {
        var heard = new List<(double At, string Name)>();
        Voice? latest = null;
        for (var end = FrameTime.RealTime + time.TotalSeconds; FrameTime.RealTime < end;)
        {
            Host.Step();
            if (AudioMixer.Current.Voices.Count > 0 && AudioMixer.Current.Voices[^1] != latest)
            {
                latest = AudioMixer.Current.Voices[^1];
                heard.Add((FrameTime.RealTime, latest.Clip.Name));
            }
        }

        return heard;
    }
}
