using Engine.Animation;
using Engine.Collision;
using Engine.Rendering;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.Schedule;
using Game.View.Modules;
using Orvelle.Helpers.Extensions;

namespace Content.Kit;

public enum Side
{
    South,
    West,
    North,
    East,
}

/// <summary>A gap in a wall, by the distance of its middle from the room's south or west edge.</summary>
public sealed record Doorway(Side Side, float At, float Width = 1.5f)
{
    /// <summary>Makes it a barred door, which while this job runs opens only for the staff. It must face west.</summary>
    public JobId? BarredDuring { get; init; }
}

/// <summary>
/// A room, or with <see cref="Enclosure.None"/> a plot that holds rooms. Its contents are placed from its south-west corner. The
/// two walls that face the camera are cut away. Keep its middle free of furniture, for units gather there.
/// </summary>
public sealed record RoomPlan(ModuleId Id, Vector2 Size, RoomStyle Style, params Doorway[] Doors)
{
    private const int BuildersPerSite = 4;

    /// <summary>What the builders do on its site.</summary>
    public AnimationClip? BuildingClip { get; init; }

    /// <summary>Params that its furniture adds to, and that pass on to the staff who live here.</summary>
    public IReadOnlyList<ParamId> StaffParams { get; init; } = [];

    /// <summary>Quarter turns clockwise, contents and doors included. Turn rooms, but never a plot with rooms on it.</summary>
    public int Turns { get; init; }

    /// <summary>Cuts the east wall away too, so that it does not hide the room behind it.</summary>
    public bool AdjoinsEast { get; init; }

    /// <summary>Shown in miniature on the lot, to tell what can be built there.</summary>
    public Furniture? Emblem { get; init; }

    public Rect Floor => new(Vector2.Zero, Size);

    /// <summary>Its size along the world's axes.</summary>
    public Vector2 TurnedSize => Turns % 2 == 0 ? Size : new Vector2(Size.Y, Size.X);

    internal float Yaw => 90 * Turns;

    /// <summary>
    /// Puts the corner that is south-west after turning on the point. The order of the contents gives modules of one kind their
    /// numbers, which saves rely on: add new ones at the end.
    /// </summary>
    public SceneObject At(float x, float z, params IEnumerable<SceneElement?> contents)
    {
        if (Style.Enclosure != Enclosure.None && Doors.Length == 0)
            throw new ArgumentException($"{Id.Name} has no way in");

        var origin = new Vector2(x, z) + TurnedSize / 2 - Rotations.Yaw(Yaw).Rotate(Floor.Center.ToSpace()).ToPlan();
        var room = Placement.Point(Id.Name, origin.X, origin.Y, Yaw)
            .With(StaffParams.Count == 0 ? null : new ParamsContainer { ParamIds = StaffParams })
            .With(ModuleParts.Basics(Id, Floor))
            .With(RoomShell.Build(this))
            .With(contents);
        room.With(BuildLot(room), BuildSite(room));
        ShareArea(room);
        if (Style.IsLit)
            room.FindAllInChildren<MeshRenderer>(includeInactive: true).ForEach(renderer => renderer.Indoor = 1);
        return room;
    }

    /// <summary>The room's box of air, which senses the units in it.</summary>
    internal TriggerBox BuildTrigger() => new() { Center = Floor.Center.ToSpace(2), Size = Size.ToSpace(6) };

    /// <summary>A plot has nothing to upgrade, and once it is built it must let clicks through to its rooms.</summary>
    private UpgradableModule BuildLot(SceneObject room) => new()
    {
        Upgrades = room.Children.Any(child => child.Find<UpgradableModule>() is not null)
            ? UpgradableModule.UpgradesType.Own
            : UpgradableModule.UpgradesType.Upgrade,
        Walls = [.. RoomShell.BackWalls(this)],
        VacantTemplate = LotMarkers.ForSale(this),
        PreVacantTemplate = LotMarkers.Locked(this),
    };

    private ConstructableModule BuildSite(SceneObject room) => new()
    {
        ConstructionViewTemplate = LotMarkers.Site(this),
        Activities =
        [
            .. Enumerable.Range(0, BuildersPerSite).Select(index => 360f * index / BuildersPerSite).Select(yaw => new ConstructionInfo
            {
                Place = room.AddChild(new SceneObject("Builder")
                {
                    LocalPosition = Floor.Center.ToSpace() - Rotations.Yaw(yaw).Rotate(Vector3.UnitZ),
                    LocalRotation = Rotations.Yaw(yaw),
                }),
                ActorAnimation = BuildingClip,
            }),
        ],
    };

    private void ShareArea(SceneObject room)
    {
        var areas = room.Children.Where(child => child.Find<UpgradableModule>() is null).SelectMany(child => child.FindAll<ModuleArea>())
            .ToList();
        if (areas.Count == 0)
            return;

        room.With(BuildTrigger(), new ModuleArea().Keep(out var whole));
        areas.ForEach(area => area.SourceArea = whole);
    }
}
