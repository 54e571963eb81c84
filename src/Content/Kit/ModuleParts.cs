/*
 * Assembles the components that rooms and furniture share, and wires the bought and upgraded
 * events to a stretch and a burst of particles. `Basics` makes new components at each call, while
 * the particle template is shared and fitted to the floor through `Fit`.
 */
using Engine.Rendering;
using Game.Data.Modules;
using Game.View.Cameras;
using Game.View.Modules;
using Orvelle.Helpers.Extensions;

namespace Content.Kit;

/// <summary>What every room and piece of furniture has: its view, its params, and a flourish when it is bought or upgraded.</summary>
internal static class ModuleParts
{
    /// <summary>
    /// The emitters are named by the keys that `Basics` passes to `Fit`, which ties the bursts and
    /// shapes to them. Neither plays when enabled, so they wait for the event.
    /// </summary>
    private static readonly Template Flourish = new(() => new SceneObject("Flourish").With(
        new SceneObject(ModuleLevelParticleView.BuyKey).With(new ParticleEmitter
        {
            PlayOnEnable = false,
            Loop = false,
            UsesUnscaledTime = true,
            StartSize = 0.5f,
            StartSpeed = 1.4f,
            StartColor = Color.Hex(0xFFF4DE),
        }),
        new SceneObject(ModuleLevelParticleView.UpgradeKey).With(new ParticleEmitter
        {
            PlayOnEnable = false,
            Loop = false,
            UsesUnscaledTime = true,
            Glows = true,
            StartSpeed = 4,
            Gravity = 5,
            Spin = 360,
            StartColor = Color.Hex(0xF6BE3C),
        })));

    public static IEnumerable<Component> Basics(ModuleId id, Rect floor)
    {
        var particles = new ModuleLevelParticleView
        {
            EffectTemplate = Flourish,
            LocalPosition = floor.Center.ToSpace(0.2f),
            Elements = [Fit(ModuleLevelParticleView.BuyKey, EmitterShapeType.Outline, floor),
                Fit(ModuleLevelParticleView.UpgradeKey, EmitterShapeType.Box, floor)],
        };

        // Only upwards, so that nobody who is walking to it is sent to the wrong spot.
        var pop = new ScaleTween { StartScale = new Vector3(1, 0.3f, 1), Duration = 0.6f };
        // The listeners only reach `pop` and `particles`, so these must be returned along with
        // `effects` to end up on the module.
        var effects = new ModuleLevelEffectView();
        effects.OnOwned.AddListener(pop.Play);
        effects.OnUpgrade.AddListener(pop.Play);
        effects.OnOwned.AddListener(particles.BuyParticlePlay);
        effects.OnUpgrade.AddListener(particles.UpgradeParticlePlay);
        return [new ModuleView { Id = id, Rect = floor }, new ModuleParamsContainer { ExcludeParams = Params.LodgeOnly }, effects,
            particles, pop];
    }

    /// <summary>
    /// The burst grows with the floor's sides, within limits: 4 by 3 gives 35 particles, 1 by 1
    /// gives 12 instead of 10, and 10 by 10 gives 90 instead of 100.
    /// </summary>
    private static ParticleData Fit(string emitter, EmitterShapeType shape, Rect floor) => new(emitter)
    {
        Bursts = [new Burst(0, Math.Clamp(5 * (floor.Width + floor.Height), 12, 90))],
        Shape = new EmitterShape(shape) { Scale = floor.Size.ToSpace(0.2f) },
    };
}
