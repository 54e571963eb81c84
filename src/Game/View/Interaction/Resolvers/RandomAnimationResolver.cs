/*
 * Each call draws afresh and keeps no memory of the last pick, so asking twice about one action
 * can give different clips.
 */
namespace Game.View.Interaction;

/// <summary>Draws one of its clips each time it is asked.</summary>
public sealed class RandomAnimationResolver(params AnimationClip?[] clips) : IAnimationResolver
{
    public IAnimationResolver? Parent { get; set; }

    private IEnumerable<string> Names => clips.Select(clip => clip?.Name ?? "null");

    public ResolvedAnimation? Resolve(IAction action)
    {
        if (clips.GetRandom() is { } clip)
            return new ResolvedAnimation(clip, this);

        // With no clips at all, null goes out unlogged; only a drawn null entry is reported.
        if (clips.Length > 0)
            Log.Error($"Animations list contains null: {string.Join(", ", Names)}");
        return null;
    }

    public override string ToString() => $"Random[{string.Join('|', Names)}]";
}
