namespace Game.UI;

/// <summary>
/// Counts a part of the interface outside the HUD, such as Mrs Thistlewick and her words, among the HUD's controls while it is in
/// sight: what hangs over the scene gives way to it as to them (see <see cref="ControlsKeptClear"/>).
/// </summary>
public sealed class KeptClear : Component
{
    private Registry? registry;

    /// <summary>Those of the running world that are switched on.</summary>
    internal static IReadOnlyList<KeptClear> AllSwitchedOn => World.Current.Get<Registry>().Parts;

    protected override void OnEnable() => (registry = World.Current.Get<Registry>()).Parts.Add(this);

    protected override void OnDisable() => registry?.Parts.Remove(this);

    private sealed class Registry
    {
        public List<KeptClear> Parts { get; } = [];
    }
}
