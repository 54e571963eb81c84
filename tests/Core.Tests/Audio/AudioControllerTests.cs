/*
 * Plays a 0.1 s clip over and over through one controller and checks what stays alive: ended pool
 * sources go, while a foreign source, the global music and a source its caller set looping remain.
 */
using Core.Audio;
using Engine.Audio;

namespace Core.Tests.Audio;

public sealed class AudioControllerTests : WorldTest
{
    [Fact]
    public void Ended_sources_of_the_pool_go_but_nothing_else_under_the_controller_nor_a_source_its_caller_keeps_looping()
    {
        var blip = new AudioClip("Blip", 0.1f, _ => { });
        var music = new AudioClip("Music", 30, _ => { });
        var neighbour = new AudioSource { Clip = blip };
        var audio = new AudioController { GlobalSounds = [new(music)] };
        new SceneObject().With(audio, new SceneObject("Neighbour").With(neighbour)).Spawn();
        Host.Step();
        var held = audio.Play(blip);
        held?.Loop = true;
        held?.Stop();

        for (var i = 0; i < 50; i++)
        {
            audio.Play(blip);
            audio.Play(blip);
            // Twice the length of the clip, so both blips have ended before the next round.
            Host.Run(0.2);
        }

        Assert.True(neighbour.IsAlive());
        Assert.True(held.IsAlive());
        Assert.Equal([music], AudioMixer.Current.Voices.Select(voice => voice.Clip));
        // A hundred plays would leave over a hundred children if ended sources stayed.
        Assert.InRange(audio.SceneObject.Children.Count, 4, 6);
    }
}
