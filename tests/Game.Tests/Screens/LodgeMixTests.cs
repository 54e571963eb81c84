using Content;
using Content.Headless;
using Core.Audio;
using Engine.Audio;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Game.Tests.Screens;

/// <summary>What a player hears of a whole lodge, mixed as the speakers mix it.</summary>
public sealed class LodgeMixTests(ITestOutputHelper output)
{
    private const int Seconds = 600;
    private const int SecondsAtEachPiece = 30;

    private static readonly AudioClip[] Effects =
        [UiSounds.Click, UiSounds.Takings, UiSounds.Open, UiSounds.Coins, UiSounds.Close, LodgeSounds.Upgrade, UiSounds.Warning];

    /// <summary>The player looks at one piece of furniture after another, at the zoom of the lodge's first view.</summary>
    [Fact]
    public void In_a_busy_lodge_with_an_effect_every_second_the_music_goes_on_and_the_furniture_in_sight_is_heard_near_it()
    {
        using var game = TestGame.Start();
        FullHouse.FitOut();
        FullHouse.CheckIn();
        for (var frame = 0; frame < 300; frame++)
        {
            FullHouse.CloseWindow();
            game.Step();
        }

        var audio = game.Get<AudioController>();
        var tape = new MixTape(game.FrameSeconds);
        var pieces = tape.Furniture.Select(source => source.SceneObject).ToArray();
        var framesPerSecond = (int)Math.Round(1 / game.FrameSeconds);

        for (var second = 0; second < Seconds; second++)
        {
            if (second % SecondsAtEachPiece == 0)
                LookAt(pieces[second / SecondsAtEachPiece % pieces.Length]);
            audio.PlaySound(Effects[second % Effects.Length]);
            for (var frame = 0; frame < framesPerSecond; frame++)
            {
                // Each room that was built is announced, and its card takes the camera while it is open.
                FullHouse.CloseWindow();
                game.Step();
                tape.Listen();
            }
        }

        var music = tape.SecondsWithMusic;
        var musicLoudness = Loudness.Overall(tape.Render(tape.Music, 180));
        var centre = tape.Starts
            .Where(start => start.OffCentre < 0.3f && tape.RanToEnd(start.Voice) && !IsLookingAway(start.Frame / framesPerSecond))
            .Select(start => (start.Voice.Clip.Name, Loudness.Loudest(tape.Render(start.Voice)) - musicLoudness)).ToArray();
        var silent = tape.Starts.Count(start => start.Gain == 0);
        output.WriteLine($"music heard in {music.Count(heard => heard)} of {music.Length} s, "
            + $"in the first 300 s {music[..300].Count(heard => heard)}, "
            + $"last at {Array.LastIndexOf(music, true)} s; {musicLoudness:F1} LUFS");
        output.WriteLine($"{tape.Starts.Count} furniture sounds began in sight, {silent} at gain 0; "
            + "at the middle of the view, under the music: "
            + string.Join(", ", centre.CountBy(heard => $"{heard.Name} {heard.Item2:F1} LU")
                .Select(heard => $"{heard.Key} x{heard.Value}")));

        Assert.Equal(1, Camera.Main?.OrthographicSize / 9.5f);
        Assert.InRange(music[..300].Count(heard => heard), 240, 300);
        Assert.InRange(music.Count(heard => heard), Seconds * 8 / 10, Seconds);
        Assert.Contains(true, music[^20..]);
        Assert.InRange(tape.Starts.Count, 50, int.MaxValue);
        Assert.InRange(silent, 0, tape.Starts.Count / 10);
        Assert.InRange(centre.Length, 20, int.MaxValue);
        Assert.All(centre, heard => Assert.InRange(heard.Item2, -6, 6));
    }

    /// <summary>Pans as a player would, at the zoom the camera has.</summary>
    private static void LookAt(SceneObject piece)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The lodge has no camera.");
        var ray = camera.ViewportPointToRay(new Vector2(0.5f));
        camera.SceneObject.Position += (piece.Position - ray.PointAt(-ray.Origin.Y / ray.Direction.Y)) with { Y = 0 };
    }

    /// <summary>A sound that began just before the view moves on is not heard to its end where it began.</summary>
    private static bool IsLookingAway(int second) => second % SecondsAtEachPiece >= SecondsAtEachPiece - 3;
}
