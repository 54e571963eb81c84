using Content;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Tests.Screens;

/// <summary>
/// Listens to the mixer as a host with speakers does, one gain per voice per frame, and keeps what it needs to render the music and
/// every furniture sound that began in sight of the camera.
/// </summary>
internal sealed class MixTape
{
    /// <summary>About 50 dB under the music's loudest note: what a second must reach for its music to count as heard.</summary>
    private const float Audible = 0.003f;

    private static readonly HashSet<AudioClip> FurnitureClips =
        [.. typeof(FurnitureSounds).GetFields().Select(field => field.GetValue(null)).OfType<AudioClip>()];

    private readonly List<float> musicPeaks = [];
    private readonly Dictionary<Voice, (int FirstFrame, List<(double Elapsed, float Gain)> Gains)> gains = [];
    private readonly Dictionary<AudioSource, bool> furniture = [];
    private readonly double frameSeconds;
    private float musicPeak;
    private int frames;

    public MixTape(double frameSeconds)
    {
        this.frameSeconds = frameSeconds;
        foreach (var source in Scenes.FindAll<AudioSource>(includeInactive: true).Where(source => source.Clip is { } clip
            && FurnitureClips.Contains(clip)))
            furniture[source] = false;
    }

    /// <summary>Each furniture sound that began in sight: when, how far from the middle of the view (1 at its edges), its first gain.</summary>
    public List<Start> Starts { get; } = [];

    public IReadOnlyCollection<AudioSource> Furniture => furniture.Keys;

    /// <summary>For each whole second, whether music was heard in it.</summary>
    public bool[] SecondsWithMusic => [.. musicPeaks.Select(peak => peak >= Audible)];

    public static bool IsMusic(Voice voice) => voice.Clip.Name.StartsWith(nameof(Music), StringComparison.Ordinal);

    /// <summary>Call after each frame.</summary>
    public void Listen()
    {
        foreach (var voice in AudioMixer.Current.Voices)
        {
            if (!gains.TryGetValue(voice, out var heard))
                gains[voice] = heard = (frames, []);
            heard.Gains.Add((voice.Elapsed, voice.Gain));
            if (IsMusic(voice))
                musicPeak = MathF.Max(musicPeak, voice.Gain * Peak(voice, frameSeconds));
        }

        foreach (var (source, wasPlaying) in furniture)
        {
            furniture[source] = source.IsPlaying;
            if (source.IsPlaying && !wasPlaying && Camera.Main is { } camera && Newest(source.Clip!) is { } voice)
            {
                var seen = camera.WorldToViewportPoint(source.SceneObject.Position);
                if (seen is { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
                    Starts.Add(new Start(voice, frames, 2 * Vector2.Distance(seen, new Vector2(0.5f)), voice.Gain));
            }
        }

        if (++frames % (int)Math.Round(1 / frameSeconds) == 0)
        {
            musicPeaks.Add(musicPeak);
            musicPeak = 0;
        }
    }

    /// <summary>What the speakers made of the voice, from its first frame, at the gains it had frame by frame.</summary>
    public float[] Render(Voice voice)
    {
        var output = new float[(int)(gains[voice].Gains.Count * frameSeconds * AudioClip.SampleRate)];
        Render(voice, output, gains[voice].FirstFrame);
        return output;
    }

    /// <summary>What the speakers made of the voices over the first seconds that were listened to.</summary>
    public float[] Render(IEnumerable<Voice> voices, double seconds)
    {
        var output = new float[(int)(seconds * AudioClip.SampleRate)];
        foreach (var voice in voices)
            Render(voice, output, 0);
        return output;
    }

    private void Render(Voice voice, float[] output, int firstFrame)
    {
        var (first, list) = gains[voice];
        var samples = voice.Clip.Samples;
        var perFrame = (int)(frameSeconds * AudioClip.SampleRate);
        for (var frame = 0; frame < list.Count; frame++)
        {
            var (elapsed, gain) = list[frame];
            var (from, to) = ((int)(elapsed * AudioClip.SampleRate), (first + frame - firstFrame) * perFrame);
            for (var i = 0; i < perFrame && to + i < output.Length; i++)
            {
                if (from + i < samples.Length || voice.Loops)
                    output[to + i] += gain * samples[(from + i) % samples.Length];
            }
        }
    }

    /// <summary>Whether it played to its end, rather than being started again or stopped when the action on its piece ended.</summary>
    public bool RanToEnd(Voice voice) => (gains[voice].Gains.Count + 1) * frameSeconds >= voice.Clip.Length;

    public IEnumerable<Voice> Music => gains.Keys.Where(IsMusic);

    private static Voice? Newest(AudioClip clip) =>
        AudioMixer.Current.Voices.Where(voice => voice.Clip == clip).MinBy(voice => voice.Elapsed);

    private static float Peak(Voice voice, double seconds)
    {
        var samples = voice.Clip.Samples;
        var (first, count) = ((int)(voice.Elapsed * AudioClip.SampleRate), (int)(seconds * AudioClip.SampleRate));
        var peak = 0f;
        for (var i = first; i < first + count && (voice.Loops || i < samples.Length); i++)
            peak = MathF.Max(peak, MathF.Abs(samples[i % samples.Length]));
        return peak;
    }

    public readonly record struct Start(Voice Voice, int Frame, float OffCentre, float Gain);
}
