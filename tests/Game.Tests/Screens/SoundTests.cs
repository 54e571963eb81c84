using Content;
using Engine.Audio;

namespace Game.Tests.Screens;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_leaves_room_for_another_on_top()
    {
        var clips = new[] { typeof(UiSounds), typeof(LodgeSounds) }.SelectMany(type => type.GetFields())
            .Select(field => field.GetValue(null)).OfType<AudioClip>().Append(Music.Waltz);

        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.02f, 0.4f));
    }
}
