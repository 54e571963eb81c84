using Engine.Rendering;
using Game.View.Modules;

namespace Content.Lodges;

/// <summary>The weeds and bushes on a lot, which go when the builders come.</summary>
internal sealed class Overgrowth : Component
{
    public required MeshRenderer Plants { get; init; }

    /// <summary>Plants the areas, which are in the lot's space, and leaves a clearing for the marker.</summary>
    public static Mesh Model(Theme theme, Rect lot, IEnumerable<Rect> areas, bool hasTrees) => Mesh.Build(m =>
    {
        m = m.At(-lot.Min.ToSpace());
        foreach (var area in areas)
        {
            Plant(area.Inflate(-0.4f), 1, 0.5f, theme.Flowers, 1.2f, 1);
            Plant(area.Inflate(-0.8f), 1.7f, 0.4f, theme.Shrubs, 2.2f, 0.7f);
            Plant(area.Inflate(-1), 2.4f, hasTrees ? 0.7f : 0, theme.Trees, 4, 0.8f);
        }

        void Plant(Rect area, float pitch, float share, Mesh[] plants, float clearing, float scale)
        {
            foreach (var point in Scatter.Over(area, pitch)
                .Where(point => point.Chance(share) && Vector2.Distance(point.At, lot.Center) > clearing))
                m.At(point.At.ToSpace()).Turn(y: point.Yaw).Scale(scale * point.Between(0.8f, 1.1f)).Add(point.Pick(plants));
        }
    });

    protected override void OnStart()
    {
        var module = SceneObject.Require<ModuleView>().Module;
        Listen(module.Level.OnChanged, Refresh);
        Listen(module.UpgradeDurationRemain.OnChanged, Refresh);
        Refresh();

        void Refresh() => Plants.Enabled = module.Level.Value <= 0 && !module.IsUpgrading;
    }
}
