using Engine.Audio;

namespace Core.Audio;

/// <summary>
/// Strings pieces of music together end to end, each one after the other without a gap, in an order that does not repeat: the opening
/// piece first, then a few others at random, then a pause, and the opening again. It keeps time by the mixer, so a pause of the
/// audio holds it too.
/// </summary>
public sealed class MusicBox : Component
{
    /// <summary>Time for a host to make the opening ready.</summary>
    private const float LeadSeconds = 1;

    private const int LeastBetweenPauses = 4;
    private const int MostBetweenPauses = 8;

    private readonly AudioSource[] sources = new AudioSource[2];
    private readonly Queue<int> recent = new();
    private int next;
    private int untilPause;
    private double nextAt;

    /// <summary>The first is the opening.</summary>
    public required IReadOnlyList<AudioClip> Pieces { get; init; }

    /// <summary>When one piece gives way to the next. A piece may ring on for longer, under the next.</summary>
    public required float PieceSeconds { get; init; }

    public float PauseSeconds { get; init; }

    protected override void OnCreate()
    {
        for (var i = 0; i < sources.Length; i++)
            sources[i] = SceneObject.AddChild(new SceneObject($"Music {i}")).Add(new AudioSource { Group = AudioGroup.Music });
        untilPause = Rng.Range(LeastBetweenPauses, MostBetweenPauses + 1);
        AudioMixer.Current.Prepare(Pieces[next]);
    }

    protected override void OnStart() => nextAt = AudioMixer.Current.PlayTime + LeadSeconds;

    protected override void OnUpdate()
    {
        var mixer = AudioMixer.Current;
        if (mixer.PlayTime < nextAt)
            return;

        var source = sources[0].IsPlaying ? sources[1] : sources[0];
        (source.Clip, nextAt) = (Pieces[next], nextAt + PieceSeconds);
        source.Play();
        Remember(next);
        if (--untilPause == 0)
            Pause();
        else
            next = Choose();
        mixer.Prepare(Pieces[next]);
    }

    private void Pause()
    {
        (next, nextAt, untilPause) = (0, nextAt + PauseSeconds, Rng.Range(LeastBetweenPauses, MostBetweenPauses + 1));
        recent.Clear();
    }

    /// <summary>Any piece that has not been heard lately.</summary>
    private int Choose()
    {
        var choices = Pieces.Count - recent.Count;
        var pick = Rng.Range(0, choices);
        for (var piece = 0; piece < Pieces.Count; piece++)
        {
            if (!recent.Contains(piece) && pick-- == 0)
                return piece;
        }

        return 0;
    }

    private void Remember(int piece)
    {
        recent.Enqueue(piece);
        if (recent.Count > Pieces.Count / 2)
            recent.Dequeue();
    }
}
