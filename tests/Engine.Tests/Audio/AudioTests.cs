/*
 * Checks when voices begin and end and how loud they are, with no sound device: the tests run a
 * headless host and read the voices and gains of the current mixer. The constructor spawns one
 * source that plays as it is enabled, so each test begins with a voice already running and then
 * changes its source, adds others or lets time pass.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The clip lasts one second, and its samples throw when asked for: the tests that keep it also
    /// prove that playing without a listener never makes them.
    /// </summary>
    private readonly AudioSource source = new()
    {
        Clip = new AudioClip("Second", 1, _ => throw new InvalidOperationException("Nobody is listening.")),
        PlayOnEnable = true,
    };

    public AudioTests() => new SceneObject().With(source).Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_runs_on_real_time_and_stands_still_in_a_pause()
    {
        // The game's time scale does not hold the clip back; only the mixer's pause does. Pausing
        // twice must not count the paused time or need two releases: 0.6 + 0.3 = 0.9 seconds is
        // still inside the clip, and 0.2 more is past its end.
        FrameTime.Scale = 0;
        host.Run(0.6);
        AudioMixer.Current.IsPaused = true;
        host.Run(5);
        AudioMixer.Current.IsPaused = true;
        host.Run(5);
        AudioMixer.Current.IsPaused = false;
        host.Run(0.3);
        Assert.True(source.IsPlaying);

        host.Run(0.2);
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioMixer.Current.Voices);
    }

    [Fact]
    public void A_source_set_to_loop_after_it_began_plays_until_it_is_destroyed()
    {
        source.Loop = true;
        host.Run(3);
        Assert.Single(AudioMixer.Current.Voices);

        source.SceneObject.Destroy();
        host.Step();
        Assert.Empty(AudioMixer.Current.Voices);
    }

    [Fact]
    public void A_transition_fades_a_group_from_the_volume_it_has_now()
    {
        (source.Group, source.Volume, source.Loop) = (AudioGroup.Music, 0.8f, true);
        // After half a second the music is at 0.5. The second transition starts there, not at 0 or
        // 1, and is at 0.75 halfway; times the source's volume of 0.8 this gives 0.6.
        AudioMixer.Current.TransitionTo(new AudioSnapshot(Sound: 1, Music: 0), 1);
        host.Run(0.5);
        AudioMixer.Current.TransitionTo(new AudioSnapshot(Sound: 0, Music: 1), 1);
        host.Run(0.5);

        Assert.Equal(0.6f, AudioMixer.Current.Voices[0].Gain, 0.01f);
    }

    [Fact]
    public void A_clip_started_twice_in_a_frame_is_one_voice_until_the_last_of_its_sources_stops()
    {
        var other = new AudioSource { Clip = source.Clip, Volume = 0.5f };
        new SceneObject().With(other).Spawn();
        (source.Volume, source.Loop) = (0.3f, true);
        // No step has run since the first source began, so both starts fall into one frame. The
        // shared voice has the louder volume, 0.5, and not the sum of 0.8.
        other.Play();
        var (voices, gain) = (AudioMixer.Current.Voices.Count, AudioMixer.Current.Voices[0].Gain);

        source.Stop();
        host.Run(0.5);
        Assert.True(other.IsPlaying);
        other.Stop();

        Assert.Equal((1, 0.5f), (voices, gain));
        Assert.Empty(AudioMixer.Current.Voices);
    }

    /// <summary>
    /// The peaks add up to 0.25 + 3 × 0.12 + 0.12 = 0.73 in the first row, which fits, and to 0.25
    /// + 6 × 0.12 + 0.12 = 1.09 in the second, which does not.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void The_mix_is_turned_down_only_where_its_true_peaks_could_clip_and_then_by_half_a_decibel_a_frame(int burst, bool cuts)
    {
        var tone = new AudioClip("Tone", 2, Tone(0.25f));
        (source.Clip, source.Loop) = (tone, true);
        source.Play();
        host.Step();
        var (gains, loudest) = (new List<float>(), 0f);

        for (var i = 0; i < burst; i++)
            Burst(new AudioClip($"Note {i}", 1, Tone(0.12f)));
        // The value is thrown away: a gain is asked for before Late joins in the same frame, and
        // the mix must still make room for Late.
        _ = AudioMixer.Current.Voices[0].Gain;
        Burst(new AudioClip("Late", 1, Tone(0.12f)));
        Assert.InRange(AudioMixer.Current.Voices[^1].Gain, 0.3f, 1);
        for (var frame = 0; frame < 60; frame++)
        {
            gains.Add(AudioMixer.Current.Voices[0].Gain);
            loudest = MathF.Max(loudest, AudioMixer.Current.Voices.Sum(voice => voice.Gain * voice.Clip.Peak));
            host.Step();
        }

        // The change between neighbouring frames in decibels, up or down; a fall from 1 to 0.944
        // is about 0.5.
        var steps = gains.Zip(gains.Skip(1), (before, after) => MathF.Abs(20 * MathF.Log10(after / before)));
        Assert.Equal(cuts, gains.Min() < 0.99f);
        Assert.All(steps, step => Assert.InRange(step, 0, AudioMixer.LimiterStepDecibels + 0.001f));
        // The lower bound keeps a mix that is merely silent from passing.
        Assert.InRange(loudest, 0.6f, AudioMixer.Ceiling + 0.001f);
    }

    [Fact]
    public void A_voice_that_the_mix_gave_no_room_comes_up_as_a_number_however_long_nobody_listened()
    {
        (source.Clip, source.Loop, source.Volume) = (new AudioClip("Full", 2, Tone(1)), true, 0.1f);
        source.Play();
        host.Run(0.5);
        _ = AudioMixer.Current.Voices[0].Gain;

        // The loop grows louder in the frame that a newcomer begins: the loop's one step down leaves the newcomer nothing.
        source.Volume = 1;
        var late = new AudioSource { Clip = new AudioClip("Late", 60, Tone(1)), PlayOnEnable = true, Loop = true };
        new SceneObject().With(late).Spawn();
        Assert.Equal(0, AudioMixer.Current.Voices[^1].Gain);

        // No gain is read during this minute. No factor lifts a gain of 0, and its logarithm is
        // not finite, so a voice stuck at 0 or turned into NaN fails the range below.
        host.Run(60);
        Assert.All(AudioMixer.Current.Voices, voice => Assert.InRange(voice.Gain, 0.001f, 1));
    }

    /// <summary>
    /// Steps of 0.05 radians pass so close to the crest of the sine that the loudest sample is
    /// practically the peak asked for.
    /// </summary>
    private static Action<float[]> Tone(float peak) => samples =>
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = peak * MathF.Sin(i * 0.05f);
    };

    private static void Burst(AudioClip clip) => new SceneObject().With(new AudioSource { Clip = clip, PlayOnEnable = true }).Spawn();
}
