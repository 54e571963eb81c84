/*
 * Makes the templates for a lot that is for sale, locked or under construction. The first two
 * share `Plot`, which sets stakes, a name tag and a badge on the lot; a site has scaffolding
 * instead. `Middle` undoes the room's yaw for them, so the drawing code can use fixed camera
 * angles and must take its sizes from `TurnedSize`.
 */
using Common.Utils;
using Content.Models;
using Content.UI;
using Core.Audio;
using Core.UI;
using Engine.Animation;
using Engine.Collision;
using Engine.Rendering;
using Game.View.Cameras;
using Game.View.Modules;

namespace Content.Kit;

/// <summary>What stands on a room's lot before the room does.</summary>
internal static class LotMarkers
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// meshes that use them.
    /// </summary>
    private static readonly Color Timber = Color.Hex(0xB07D4F);
    private static readonly Color Rope = Color.Hex(0xFFF4DE);
    private static readonly Color Soil = Color.Hex(0x8A6A48);
    private static readonly Color Buy = Color.Hex(0x5FB65A);
    private static readonly Color Grey = Color.Hex(0xB5ACA0);

    /// <summary>
    /// Finds what it moves by name: `Plot` must keep a child called "Badge" under the object that
    /// has the animator.
    /// </summary>
    private static readonly AnimatorGraph Beckoning =
        AnimatorGraph.Playing(AnimationClip.Loop("Beckon", 1.8f).Move("Badge", Axis.Y, 0, 0.18f));

    /// <summary>
    /// Lower z is nearer the viewer, so the bars at -0.1 lie before the disc's face at -0.04.
    /// </summary>
    private static readonly Mesh Plus = Mesh.Build(m => Disc(m, Buy)
        .Panel((0, -0.34, -0.1), 0.2, 0.68, Color.White).Panel((0, -0.1, -0.1), 0.68, 0.2, Color.White));

    /// <summary>
    /// The body reaches up to -0.32 + 0.38 = 0.06 and lies in front of the ring centred at 0.1, so
    /// only the ring's upper part shows, as a shackle.
    /// </summary>
    private static readonly Mesh Padlock = Mesh.Build(m => Disc(m, Grey).Panel((0, -0.32, -0.15), 0.52, 0.38, Paints.Plum)
        .At(0, 0.1, -0.1).Turn(x: 90).Torus((0, 0, 0), 0.17, 0.045, Paints.Plum));

    public static Template ForSale(RoomPlan plan) =>
        new(() => Plot(plan, Plus).With(new Animator { Graph = Beckoning }));

    public static Template Locked(RoomPlan plan) =>
        new(() => Plot(plan, Padlock).With(new ResearchConstructionInteract { BureauModuleId = Modules.EngineeringBureau }));

    public static Template<ModuleConstructionView> Site(RoomPlan plan) => new(() => Middle("Site", plan).With(
        new ModuleConstructionView(),
        new SoundBehaviour { EnableClips = [LodgeSounds.Groundbreaking] },
        new MeshRenderer { Mesh = Mesh.Build(m => DrawScaffolding(m, plan.TurnedSize - new Vector2(0.4f))) }));

    /// <summary>Markers face the camera however the room is turned.</summary>
    private static SceneObject Middle(string name, RoomPlan plan) =>
        Placement.Point(name, plan.Floor.Center.X, plan.Floor.Center.Y, -plan.Yaw);

    /// <summary>
    /// The order matters: `Keep` yields the lot before the tag needs it to follow, and
    /// `LotTag.Layer` yields the label that the vacant view and the pin then use.
    /// </summary>
    private static SceneObject Plot(RoomPlan plan, Mesh badge) => Middle("Lot", plan).Keep(out var lot).With(
        LotTag.Layer(lot, out var name).Keep(out var tag),
        new ModuleVacantView { ModuleNameLabel = name, HiddenObjects = [tag] },
        new MeshRenderer { Mesh = Mesh.Build(m => DrawStakes(m, plan.TurnedSize - new Vector2(0.6f))) },
        new SceneObject("Badge") { LocalPosition = Vector3.UnitY * 1.5f }.With(
            new BoxCollider { Size = new Vector3(1.4f) },
            new MeshRenderer { Mesh = Mesh.Build(m => DrawBadge(m, badge, plan.Emblem?.Likeness)), Indoor = 1 },
            new Game.UI.ScenePin { Tag = name.SceneObject.Find<WorldAnchor>() }).With(PoppingUp()));

    /// <summary>
    /// The tween plays only because the start event calls it, so both components must go on the
    /// same badge.
    /// </summary>
    private static Component[] PoppingUp()
    {
        var (pop, life) = (new ScaleTween { StartScale = new Vector3(0.3f) }, new BehaviourEvents());
        life.Start.AddListener(pop.Play);
        return [pop, life];
    }

    /// <summary>A pin with a miniature of what the room is for, and the sign on its rim. Without an emblem, the sign alone.</summary>
    private static void DrawBadge(MeshBuilder m, Mesh sign, Mesh? emblem)
    {
        // The same angles as the camera in `LodgePlan.BuildCamera`; change them together, or the
        // badge no longer faces the view squarely.
        var facing = m.Turn(x: 35, y: 45);
        if (emblem is null)
        {
            // Alone, the sign grows to a radius of 0.66 × 1.5 = 0.99, about that of the full pin.
            facing.Scale(1.5).Add(sign);
            return;
        }

        facing.Glow().Roundel(default, 0.92, Paints.Plum, 20).Roundel((0, 0, -0.02), 0.84, Rope, 20)
            .Sheet(Paints.Plum, (-0.35, -0.8, 0), (0.35, -0.8, 0), (0, -1.25, 0));
        // Drawn 2 towards the camera to stay in front of the emblem. The camera is orthographic,
        // so this doesn't change its apparent size.
        facing.At(0.68, -0.55, -2).Scale(0.58).Add(sign);
        var towardsCamera = Rotations.Euler(35, 45, 0).Rotate(-Vector3.UnitZ);
        // Reads from the end: centre the emblem, scale its diagonal to 2 (a diagonal of 4 is
        // halved), then move it 1 towards the camera. It thus fits in a sphere of radius 1 that
        // spans depths 0 to 2, between the disc and the sign.
        m.At(towardsCamera).Scale(2 / emblem.Bounds.Size.Length()).At(-emblem.Bounds.Center).Add(emblem.WithoutShadows());
    }

    private static MeshBuilder Disc(MeshBuilder m, Color color) =>
        m.Glow().Roundel(default, 0.66, Rope, 16).Roundel((0, 0, -0.04), 0.56, color, 16);

    private static void DrawStakes(MeshBuilder m, Vector2 size)
    {
        m.Shadow(1.6, 1.6);
        // One post is drawn and mirrored to the four corners.
        m.Mirror().MirrorZ().Box((size.X / 2, 0, size.Y / 2), (0.14, 0.6, 0.14), Timber)
            .Box((size.X / 2, 0.6, size.Y / 2), (0.17, 0.1, 0.17), Paints.Red);
        m.MirrorZ().Box((0, 0.42, size.Y / 2), (size.X, 0.04, 0.04), Rope);
        m.Mirror().Box((size.X / 2, 0.42, 0), (0.04, 0.04, size.Y), Rope);
    }

    private static void DrawScaffolding(MeshBuilder m, Vector2 size)
    {
        // Raised a little so that the soil doesn't flicker against the ground.
        m.Quad((0, 0.025, 0), size.X, size.Y, Soil).BoxShadow(1.1, 0.9);
        m.Row(3, (0, 0, 0.3)).Box((0, 0, 0), (1.1, 0.2, 0.26), Timber.Lighter(0.25f));
        m.Row(2, (0.4, 0, 0)).Box((0, 0.2, 0), (0.26, 0.2, 1), Timber.Lighter(0.4f));
        // The camera looks towards +X and +Z, so the far sides get the tall frames and the near
        // ones stay low, to keep the inside in view.
        DrawFrames(m.At(0, 0, size.Y / 2), size.X, height: 2);
        DrawFrames(m.At(size.X / 2, 0, 0).Turn(y: 90), size.Y, height: 2);
        DrawFrames(m.At(0, 0, -size.Y / 2), size.X, height: 0.7f);
        DrawFrames(m.At(-size.X / 2, 0, 0).Turn(y: 90), size.Y, height: 0.7f);
    }

    private static void DrawFrames(MeshBuilder m, float length, float height)
    {
        // Rounds down, but to one bay at least, so the division below holds for short sides: 5
        // gives two bays of 2.5 and three posts, 1.5 gives a single bay.
        var bays = Math.Max(1, (int)(length / 2));
        var bay = length / bays;
        m.Row(bays + 1, (bay, 0, 0)).Box((0, 0, 0), (0.13, height, 0.13), Timber);
        m.Row(bays, (bay, 0, 0)).Rod((-bay / 2, 0.1, 0), (bay / 2, height * 0.7, 0), 0.04, Timber.Darker(0.2f), sides: 4);
        m.Box((0, height * 0.7, 0), (length, 0.07, height * 0.2), Timber.Lighter(0.3f));
    }
}
