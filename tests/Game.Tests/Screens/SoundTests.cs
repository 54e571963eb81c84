/*
 * Checks the sounds in two ways: by measuring the samples of the clips themselves, and by playing
 * them in a running game and inspecting the voices of AudioMixer.Current. The mixer is reached
 * through a static property, so a test starts its game before it reads the voices. Mix and Loudest
 * add those voices up to the peak that would reach the speakers.
 */
using Content;
using Core.Audio;
using Content.Headless;
using Engine.Audio;
using Game.View.Units;

namespace Game.Tests.Screens;

public sealed class SoundTests
{
    /// <summary>Every clip that the game plays once.</summary>
    private static readonly AudioClip[] Clips = [.. new[] { typeof(UiSounds), typeof(LodgeSounds), typeof(FurnitureSounds) }
        .SelectMany(type => type.GetFields()).Select(field => field.GetValue(null)).OfType<AudioClip>()];

    [Fact]
    public void Every_sound_is_audible_and_leaves_room_for_another_on_top()
    {
        // Two clips that both peak at the upper limit add up to 0.8 at full gain, still below a
        // full scale of 1.
        Assert.All(Clips.Append(Music.Waltz), clip => Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.02f, 0.4f));
    }

    [Fact]
    public void The_controls_sound_equally_loud_and_the_furniture_too_a_little_under_the_music()
    {
        var controls = new[] { UiSounds.Click, UiSounds.Refusal, UiSounds.Open, UiSounds.Close, UiSounds.SwitchOn, UiSounds.SwitchOff }
            .Select(clip => Loudness.Loudest(clip.Samples)).ToArray();
        var furniture = typeof(FurnitureSounds).GetFields().Select(field => field.GetValue(null)).OfType<AudioClip>()
            .ToDictionary(clip => clip.Name, clip => Loudness.Loudest(clip.Samples));
        var music = Loudness.Overall(Music.Waltz.Samples);

        Assert.InRange(controls.Max() - controls.Min(), 0, 3);
        Assert.All(furniture.Values, loudness => Assert.InRange(loudness - music, -6, 0));
        // A clip is compared with the others only, so an outlier can't widen the range it is
        // judged by. If the others lie between -20 and -18, it has to lie between -20.5 and -17.5.
        Assert.All(furniture, clip => Assert.InRange(clip.Value, Peers(clip.Key).Min() - 0.5, Peers(clip.Key).Max() + 0.5));

        IEnumerable<double> Peers(string name) => furniture.Where(other => other.Key != name).Select(other => other.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_coach_bell_rings_once_when_guests_come_again_or_a_rare_one_comes_and_not_at_every_coach(ulong seed)
    {
        using var game = TestGame.Start(seed);
        game.Grant(Modules.Reception);
        FullHouse.Build(level: 1);
        var (coaches, bellsByCoach, rare) = (0, new List<int>(), 0);
        var coach = Scenes.Find<UnitsDeliveryView>() ?? throw new InvalidOperationException("The lodge has no coach.");
        // The listeners are added once the house is built, so earlier coaches are not counted. A
        // coach without guests opens an entry for its bells but does not count as a coach.
        coach.OnSpawnBegin.AddListener(count =>
        {
            coaches += count > 0 ? 1 : 0;
            bellsByCoach.Add(0);
        });
        coach.OnSpawned.AddListener(guest => rare += guest.Unit.Info.SpawnProbability < 1 ? 1 : 0);
        Voice? rung = null;

        for (var frame = 0; frame < 5 * 60 * 60; frame++)
        {
            game.Step();
            // A bell sounds for many frames, so it is counted when the newest bell voice differs
            // from the last one seen. It is booked to the latest coach, and a bell before the
            // first coach would fail on the empty list.
            if (AudioMixer.Current.Voices.LastOrDefault(voice => voice.Clip == LodgeSounds.Bell) is { } bell && bell != rung)
                (rung, bellsByCoach[^1]) = (bell, bellsByCoach[^1] + 1);
        }

        Assert.InRange(coaches, 8, 20);
        // One ring is allowed for guests coming again, plus one for each rare guest.
        Assert.InRange(bellsByCoach.Sum(), 1, 1 + rare);
        Assert.All(bellsByCoach, bells => Assert.InRange(bells, 0, 1));
    }

    [Fact]
    public void Sounds_do_not_pile_up_while_the_window_is_in_the_background()
    {
        using var game = TestGame.Bare();
        var audio = game.Get<AudioController>();

        World.Current.OnFocusChanged.Raise(false);
        // Asked for without focus, the bell must be dropped, not held back until the focus
        // returns.
        audio.PlaySound(LodgeSounds.Bell);
        World.Current.OnFocusChanged.Raise(true);
        audio.PlaySound(UiSounds.Click);

        Assert.Equal([UiSounds.Click], AudioMixer.Current.Voices.Select(voice => voice.Clip).Except([Music.Waltz]));
    }

    [Fact]
    public void However_many_sounds_start_together_or_one_after_another_the_mix_stays_under_full_scale()
    {
        using var game = TestGame.Bare();
        var audio = game.Get<AudioController>();
        for (var i = 0; i < 9; i++)
            audio.PlaySound(UiSounds.Coins);
        for (var i = 0; i < 30; i++)
            audio.PlaySound(UiSounds.Takings);
        // Counted before a frame has passed: nine and thirty starts of a clip at the same moment
        // must leave one voice each.
        int[] voices = [.. new[] { UiSounds.Coins, UiSounds.Takings }
            .Select(clip => AudioMixer.Current.Voices.Count(voice => voice.Clip == clip))];
        var together = Loudest(Mix(0.5));

        // Now the starts are spread over 30 frames: coins on every third one, building on the
        // others, takings on all.
        for (var i = 0; i < 30; i++)
        {
            audio.PlaySound(i % 3 == 0 ? UiSounds.Coins : LodgeSounds.Build);
            audio.PlaySound(UiSounds.Takings);
            game.Step();
        }

        // The lower limit makes sure that something is really sounding, as silence would pass the
        // ceiling.
        Assert.InRange(together, 0.05f, AudioMixer.Ceiling);
        Assert.InRange(Loudest(Mix(0.5)), 0.05f, AudioMixer.Ceiling);
        Assert.Equal([1, 1], voices);
    }

    [Fact]
    public void No_burst_of_the_games_sounds_leaves_a_gain_that_is_not_a_number_and_music_off_is_silent()
    {
        using var game = TestGame.Bare();
        var audio = game.Get<AudioController>();
        // The fixed seed gives the same bursts on every run. Each has four to eight clips, and a
        // clip may occur twice in one.
        var random = new Random(42);
        AudioClip[][] bursts =
        [
            [LodgeSounds.Build, LodgeSounds.Groundbreaking, LodgeSounds.Quest, UiSounds.Coins, UiSounds.Crystals, LodgeSounds.Bell],
            .. Enumerable.Range(0, 1000).Select(_ => random.GetItems(Clips, random.Next(4, 9))),
        ];

        foreach (var burst in bursts)
        {
            AudioSource?[] sources = [.. burst.Select(clip => audio.Play(clip))];
            // Play may return null, which counts as finished. The next burst waits until this one
            // has died away.
            while (sources.Any(source => source?.IsPlaying == true))
            {
                game.Step();
                Assert.All(AudioMixer.Current.Voices, voice => Assert.True(float.IsFinite(voice.Gain), $"{voice.Clip} {voice.Gain}"));
            }
        }

        audio.IsMusicEnabled.Value = false;
        game.Run(1);
        // The waltz must still have its voice: switching the music off silences it without
        // removing it.
        Assert.Equal(0, AudioMixer.Current.Voices.Single(voice => voice.Clip == Music.Waltz).Gain);
    }

    /// <summary>What the speakers would add up over the next seconds, at the gains of this frame.</summary>
    private static float[] Mix(double seconds)
    {
        var sum = new float[(int)(seconds * AudioClip.SampleRate)];
        foreach (var voice in AudioMixer.Current.Voices)
        {
            var samples = voice.Clip.Samples;
            var first = (int)(voice.Elapsed * AudioClip.SampleRate);
            // A looping clip wraps round: with 1,000 samples and a start at 900, step 150 reads
            // sample 50. Other clips stop adding at their end.
            for (var i = 0; i < sum.Length && (voice.Loops || first + i < samples.Length); i++)
                sum[i] += voice.Gain * samples[(first + i) % samples.Length];
        }

        return sum;
    }

    /// <summary>
    /// Takes the peak regardless of sign, so -0.6 counts as 0.6.
    /// </summary>
    private static float Loudest(float[] samples) => samples.Max(MathF.Abs);
}
