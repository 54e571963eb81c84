namespace Engine.Animation;

/// <summary>What an <see cref="Animator"/> can play and when. Immutable, so any number of animators share one.</summary>
public sealed class AnimatorGraph(params AnimatorLayer[] layers)
{
    /// <summary>A graph of one layer.</summary>
    public AnimatorGraph(AnimatorState[] states, params Transition[] transitions) : this(new AnimatorLayer(states, transitions))
    {
    }

    internal AnimatorLayer[] Layers { get; } = layers;

    /// <summary>
    /// Whether some transition tests the flag, which alone can open or shut a way out. Asked once for each parameter that an
    /// animator sets, and a unit's graph is made with the unit, so it walks the few ways rather than keeping a table of them.
    /// </summary>
    internal bool Tests(string flag)
    {
        foreach (var layer in Layers)
        {
            foreach (var exits in layer.Exits.Values)
            {
                foreach (var (way, _) in exits)
                {
                    if (way.If == flag || way.Unless == flag || way.Trigger == flag)
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>Plays one clip and nothing else.</summary>
    public static AnimatorGraph Playing(AnimationClip clip) => new([new AnimatorState(clip.Name, clip)]);

    /// <summary>Plays one clip while a flag is set, and the other one (or the rest pose) while it is not.</summary>
    public static AnimatorGraph Switch(string flag, AnimationClip on, AnimationClip? off = null, float fade = Transition.DefaultFade) =>
        new(
        [new AnimatorState("Off", off), new AnimatorState("On", on)],
        new Transition("Off", "On") { If = flag, Fade = fade },
        new Transition("On", "Off") { Unless = flag, Fade = fade });
}

/// <summary>A state machine that begins in its first state. A later layer takes over the bones that its clips move.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(AnimatorState[] states, params Transition[] transitions)
    {
        var byName = states.ToDictionary(state => state.Name);
        if (transitions.FirstOrDefault(way => !byName.ContainsKey(way.To) || !byName.ContainsKey(way.From ?? way.To)) is { } broken)
            throw new ArgumentException($"The transition from '{broken.From}' to '{broken.To}' names an unknown state");

        First = states[0];
        Exits = states.ToDictionary(state => state, state => transitions
            .Where(way => way.From == state.Name || (way.From is null && (way.To != state.Name || way.Trigger is not null)))
            .Select(way => (way, byName[way.To])).ToArray());
    }

    /// <summary>The weight that an animator starts with.</summary>
    public float Weight { get; init; } = 1;

    internal AnimatorState First { get; }
    internal Dictionary<AnimatorState, (Transition Way, AnimatorState To)[]> Exits { get; }
}

/// <summary>A way from one state (null: any state) to another. The first one whose conditions all hold is taken.</summary>
public sealed record Transition(string? From, string To)
{
    public const float DefaultFade = 0.15f;

    /// <summary>A flag that must be set.</summary>
    public string? If { get; init; }

    /// <summary>A flag that must be clear.</summary>
    public string? Unless { get; init; }

    /// <summary>A flag that must be set, and that taking the transition clears.</summary>
    public string? Trigger { get; init; }

    /// <summary>Waits until the state has played through once.</summary>
    public bool AtEnd { get; init; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade { get; init; } = DefaultFade;
}
