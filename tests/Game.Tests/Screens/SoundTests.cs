using Content;
using Core.Audio;
using Engine.Audio;

namespace Game.Tests.Screens;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_leaves_room_for_another_on_top()
    {
        var clips = new[] { typeof(UiSounds), typeof(LodgeSounds), typeof(FurnitureSounds) }.SelectMany(type => type.GetFields())
            .Select(field => field.GetValue(null)).OfType<AudioClip>().Append(Music.Waltz);

        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.02f, 0.4f));
    }

    [Fact]
    public void Sounds_do_not_pile_up_while_the_window_is_in_the_background()
    {
        using var game = TestGame.Bare();
        var audio = game.Get<AudioController>();

        World.Current.OnFocusChanged.Raise(false);
        audio.PlaySound(LodgeSounds.Bell);
        World.Current.OnFocusChanged.Raise(true);
        audio.PlaySound(UiSounds.Click);

        Assert.Equal([Music.Waltz, UiSounds.Click], AudioMixer.Current.Voices.Select(voice => voice.Clip));
    }
}
