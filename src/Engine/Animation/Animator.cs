using System.Collections.Frozen;
using System.Runtime.InteropServices;

namespace Engine.Animation;

/// <summary>Plays an <see cref="AnimatorGraph"/> on the objects below it. Its state outlasts being disabled.</summary>
public sealed class Animator : Component
{
    /// <summary>
    /// An animator has a handful of parameters, which a scan finds sooner than a hash would. Each knows whether a transition tests it.
    /// </summary>
    private readonly List<(string Name, float Value, bool IsFlag)> parameters = [];
    private readonly Dictionary<AnimationClip, AnimationClip> overrides = [];
    private float fadeDuration;
    private float fadeLeft;

    /// <summary>The pose last shown was faded into.</summary>
    private bool wasFading;

    public required AnimatorGraph Graph { get; init; }

    /// <summary>Moves on whenever a parameter takes another value, so a layer works out its blend again only then.</summary>
    internal long ParametersVersion { get; private set; }

    /// <summary>
    /// Moves on whenever a flag that a transition tests takes another value, so a layer asks its transitions again only then, and
    /// not at each frame's change of a pace or blend.
    /// </summary>
    internal long FlagsVersion { get; private set; }

    /// <summary>What this animator plays for a placeholder of the graph while nothing overrides it.</summary>
    public IReadOnlyDictionary<AnimationClip, AnimationClip> Defaults { get; init; } = FrozenDictionary<AnimationClip, AnimationClip>.Empty;

    /// <summary>Ignores the time scale, which it otherwise follows, on the interface as anywhere else.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Multiplies the pace of every layer.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether bones move. Off on a host that draws nothing; states, behaviours and events run regardless.</summary>
    public bool IsPosing { get; set; } = World.Current.Host.Draws;

    /// <summary>Raised with the name that <see cref="AnimationClip.Event"/> gave.</summary>
    public Event<string> OnClipEvent { get; } = new();

    /// <summary>Seconds of the longest clip that plays on any layer.</summary>
    public float PlayingLength => Layers.Select(layer => layer.Length).DefaultIfEmpty().Max();

    private LayerPlayer[] Layers => field ??= [.. Graph.Layers.Select(layer => new LayerPlayer(this, layer))];
    private Skeleton? skeleton;

    private Skeleton Skeleton => skeleton ??= Skeleton.Of(SceneObject);

    public string StateName(int layer = 0) => Layers[layer].State.Name;

    public float GetFloat(string name, float unset = 0)
    {
        var index = IndexOf(name);
        return index < 0 ? unset : parameters[index].Value;
    }

    public void SetFloat(string name, float value) => Store(IndexOf(name), name, value);

    /// <summary>Eases the parameter towards the value; call it every frame.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var index = IndexOf(name);
        Store(index, name, float.Lerp(value, index < 0 ? 0 : parameters[index].Value, MathF.Exp(-deltaTime / dampTime)));
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>
    /// Sets a flag until a transition uses it up. If one can do so now, it does, so <see cref="PlayingLength"/> is the new state's.
    /// </summary>
    public void SetTrigger(string name)
    {
        SetBool(name, true);
        foreach (var layer in Layers)
            layer.TakeTransition();
    }

    public void SetLayerWeight(int layer, float weight)
    {
        BeginFade(Transition.DefaultFade);
        Layers[layer].Weight = weight;
    }

    /// <summary>Plays a clip wherever the graph has the placeholder; null brings back the default.</summary>
    public void Override(AnimationClip placeholder, AnimationClip? clip)
    {
        clip ??= Defaults.GetValueOrDefault(placeholder, placeholder);
        if (Resolve(placeholder) == clip)
            return;

        overrides[placeholder] = clip;
        foreach (var layer in Layers)
            layer.OnOverridden(placeholder);
    }

    /// <summary>The clip that plays in a placeholder's stead.</summary>
    public AnimationClip Resolve(AnimationClip placeholder) =>
        overrides.TryGetValue(placeholder, out var clip) || Defaults.TryGetValue(placeholder, out clip) ? clip : placeholder;

    /// <summary>Fades from the pose now shown, so a fade that cuts into another does not jump.</summary>
    internal void BeginFade(float seconds)
    {
        Skeleton.Remember();
        fadeLeft = fadeDuration = seconds;
    }

    /// <summary>A listener's fault is logged, and the clip plays on.</summary>
    internal void Announce(string clipEvent)
    {
        try
        {
            OnClipEvent.Raise(clipEvent);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override void OnEnable() => World.Current.On(FramePhase.Animation).AddListener(Step);

    protected override void OnDisable() => World.Current.On(FramePhase.Animation).RemoveListener(Step);

    protected override void OnDestroy()
    {
        skeleton?.GiveBack();
        skeleton = null;
    }

    private void Store(int index, string name, float value)
    {
        bool isFlag;
        if (index < 0)
        {
            isFlag = Graph.Tests(name);
            parameters.Add((name, value, isFlag));
        }
        else
        {
            ref var stored = ref CollectionsMarshal.AsSpan(parameters)[index];
            if (BitConverter.SingleToInt32Bits(stored.Value) == BitConverter.SingleToInt32Bits(value))
                return;
            (stored.Value, isFlag) = (value, stored.IsFlag);
        }

        ParametersVersion++;
        if (isFlag)
            FlagsVersion++;
    }

    private int IndexOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var all = CollectionsMarshal.AsSpan(parameters);
        for (var index = 0; index < all.Length; index++)
        {
            if (string.Equals(all[index].Name, name))
                return index;
        }

        return -1;
    }

    private void Step()
    {
        var seconds = (IsUnscaled ? FrameTime.UnscaledDelta : FrameTime.Delta) * Speed;
        foreach (var layer in Layers)
            layer.Step(seconds);
        fadeLeft = MathF.Max(fadeLeft - seconds, 0);
        if (!IsPosing)
            return;

        // A pose of the same makings as the one shown, with no fade into it then or now, would move no bone.
        var hasChanged = false;
        foreach (var layer in Layers)
            hasChanged |= layer.HasPoseChanged();
        var isFading = fadeLeft > 0;
        if (!hasChanged && !isFading && !wasFading)
            return;

        wasFading = isFading;
        foreach (var layer in Layers)
            layer.Sample(Skeleton);
        Skeleton.Apply(fadeLeft > 0 ? fadeLeft / fadeDuration : 0);
    }
}
