namespace Game.View.Modules;

/// <summary>Plays the effects of a purchase and an upgrade from a shared template, fitted to this module before their first play.</summary>
public sealed class ModuleLevelParticleView : Component
{
    /// <summary>What the names of the template's purchase emitters contain.</summary>
    public const string BuyKey = "Purchase";

    /// <summary>What the names of the template's upgrade emitters contain.</summary>
    public const string UpgradeKey = "Upgrade";

    [Inject] private Scope container = null!;
    private List<ParticleEmitter>? buyParticles;
    private List<ParticleEmitter>? upgradeParticles;

    public Template? EffectTemplate { get; init; }

    /// <summary>Where the effect is put; under this component's object unless set.</summary>
    public SceneObject? Parent { get; init; }

    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public IReadOnlyList<ParticleData> Elements { get; init; } = [];

    /// <summary>The effect object, made on first use.</summary>
    public SceneObject? Root => field ??= CreateRoot();

    public void BuyParticlePlay() => (buyParticles ??= Prepare(BuyKey)).ForEach(emitter => emitter.Play());

    public void UpgradeParticlePlay() => (upgradeParticles ??= Prepare(UpgradeKey)).ForEach(emitter => emitter.Play());

    public List<ParticleEmitter> GetParticles(string key) =>
        Root?.FindAllInChildren<ParticleEmitter>().FindAll(emitter => emitter.SceneObject.Name.Contains(key)) ?? [];

    private List<ParticleEmitter> Prepare(string key)
    {
        var emitters = GetParticles(key);
        foreach (var emitter in emitters) ParticleData.Apply(Elements, emitter);
        return emitters;
    }

    private SceneObject? CreateRoot()
    {
        if (EffectTemplate?.Build() is not { } root) return null;
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (LocalPosition, LocalRotation, Scale);
        root.Spawn(Parent ?? SceneObject, container);
        return root;
    }
}
