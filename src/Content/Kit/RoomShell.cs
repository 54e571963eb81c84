/*
 * Turns a RoomPlan into one mesh of floor and walls, swing doors, and the obstacles that units
 * walk round. RoomPlan.At adds what Build returns to the room, and hands the boxes from BackWalls
 * to its upgrade module. Both start from Stretches, which cuts a side at its doorways, so that
 * mesh, obstacles and boxes share the same gaps. Coordinates are those of the unturned plan, for
 * the room object's yaw turns the result; Turns is read just to tell which way a wall ends up
 * facing.
 */
using Content.Models;
using Core.Utils;
using Engine.Animation;
using Engine.Collision;
using Engine.Navigation;
using Engine.Rendering;
using Game.View;
using Game.View.DayCycle;
using Game.View.Interaction;
using Orvelle.Helpers.Extensions;

namespace Content.Kit;

/// <summary>A room's floor, walls and doors, both as they are seen and as units must walk round them.</summary>
internal static class RoomShell
{
    /// <summary>
    /// Sets more than the look: walls stand half of it inside the floor, obstacles grow from it,
    /// pieces no longer than it are dropped, and door leaves are shortened by it.
    /// </summary>
    private const float Thickness = 0.2f;

    /// <summary>Monsters are wider than the clearance that furniture is given, and would brush through walls.</summary>
    private const float ElbowRoom = 0.13f;

    private const float BackWallHeight = 1.45f;
    private const float FrontWallHeight = 0.34f;
    private const float DoorHeight = 0.55f;

    /// <summary>Above paths, and below the shadows that must fall on it.</summary>
    private const float FloorHeight = 0.02f;

    private static readonly Color Window = Color.Hex(0xFFE9A8);

    /// <summary>
    /// Turns parts by name, so "Left" and "Right" must match the names of the leaves that BuildDoor
    /// makes.
    /// </summary>
    private static readonly AnimatorGraph DoorGraph = AnimatorGraph.Switch(
        AnimatorParameters.Open, AnimationClip.Loop("Open").Turn("Left", Axis.Y, 85).Turn("Right", Axis.Y, -85), fade: 0.25f);

    public static IEnumerable<SceneElement> Build(RoomPlan plan)
    {
        var walls = plan.Style.Enclosure == Enclosure.None ? [] : Enum.GetValues<Side>().SelectMany(side => Stretches(plan, side)).ToList();
        var shell = Placement.Model("Shell", Mesh.Build(m =>
        {
            DrawFloor(m, plan);
            walls.ForEach(wall => DrawWall(m, wall, plan));
        }));
        // Units come in with an Indoor value of 0 from UnitKit, are set to 1 on entering and back
        // to 0 on leaving. The room's own renderers are set by RoomPlan.At instead.
        if (plan.Style.IsLit)
        {
            shell.With(plan.BuildTrigger(), new DayCycleRenderTrigger
            {
                EnterProperties = [new RendererProperty(MeshRenderer.IndoorKey, 1)],
                ExitProperties = [new RendererProperty(MeshRenderer.IndoorKey, 0)],
            });
        }

        // A fence has its doorways too, since Stretches leaves them out for any enclosure, but
        // they stay open gaps without leaves.
        if (plan.Style.Enclosure == Enclosure.Walls)
            shell.With(plan.Doors.Select(doorway => BuildDoor(plan, doorway)));

        return [shell, .. walls.Select(BuildObstacle)];
    }

    /// <summary>The back walls with the roof on top, which hide the floor behind them and must open the room as it does.</summary>
    public static IEnumerable<Bounds> BackWalls(RoomPlan plan) => plan.Style.Enclosure != Enclosure.Walls ? [] : Enum.GetValues<Side>()
        .SelectMany(side => Stretches(plan, side)).Where(wall => IsBack(plan, wall)).Select(wall =>
        {
            var (length, depth, height) = (Vector2.Distance(wall.From, wall.To), Thickness + 0.1f, BackWallHeight + 0.3f);
            return new Bounds(((wall.From + wall.To) / 2).ToSpace(height / 2),
                RunsEast(wall.Side) ? new Vector3(length, height, depth) : new Vector3(depth, height, length));
        });

    /// <summary>
    /// Sides are numbered clockwise from south, so adding the quarter turns gives the way a wall
    /// faces in the world. After one turn West (1) counts as North (2) and is tall, while East (3)
    /// wraps to South (0) and is cut. Reordering Side would break this.
    /// </summary>
    private static bool IsBack(RoomPlan plan, Stretch wall) =>
        (Side)((int)wall.Side + plan.Turns).Mod(4) is var facing && (facing == Side.North || (facing == Side.East && !plan.AdjoinsEast));

    /// <summary>
    /// The stretch is a line without width; 0.1 + 0.13 makes the obstacle reach 0.23 beyond it,
    /// past its ends too. A doorway of 1.5 between two pieces thus leaves 1.04 to walk through.
    /// </summary>
    private static NavObstacle BuildObstacle(Stretch wall) =>
        new() { Area = Rect.FromCorners(wall.From, wall.To).Inflate(Thickness / 2 + ElbowRoom), IsWall = true };

    private static bool RunsEast(Side side) => side is Side.South or Side.North;

    /// <summary>Walls stand just inside the floor, so that rooms can touch.</summary>
    private static Vector2 OnWall(RoomPlan plan, Side side, float along)
    {
        var line = plan.Floor.Inflate(-Thickness / 2);
        // The clamp pulls an end at 0 in to 0.1, where the neighbouring wall's line ends as well,
        // so that the two meet in the corner.
        return line.Clamp(side switch
        {
            Side.South => new Vector2(along, line.Y),
            Side.North => new Vector2(along, line.YMax),
            Side.West => new Vector2(line.X, along),
            _ => new Vector2(line.XMax, along),
        });
    }

    /// <summary>The pieces of wall between the corners and the doorways.</summary>
    private static IEnumerable<Stretch> Stretches(RoomPlan plan, Side side)
    {
        var gaps = plan.Doors.Where(door => door.Side == side).OrderBy(door => door.At)
            .SelectMany(door => new[] { door.At - door.Width / 2, door.At + door.Width / 2 });
        // Two edges per door and two corners make an even count, so chunks of two are the pieces
        // of wall, provided the doors are sorted. On a side of 6, a door at 3 with width 1.5 gives
        // 0, 2.25, 3.75, 6: walls from 0 to 2.25 and from 3.75 to 6. A door close to a corner
        // leaves a sliver or a negative length, which is dropped.
        return gaps.Prepend(0).Append(RunsEast(side) ? plan.Size.X : plan.Size.Y).Chunk(2)
            .Where(ends => ends[1] - ends[0] > Thickness)
            .Select(ends => new Stretch(side, OnWall(plan, side, ends[0]), OnWall(plan, side, ends[1])));
    }

    private static void DrawFloor(MeshBuilder m, RoomPlan plan)
    {
        var (style, size) = (plan.Style, plan.Size);
        if (style.Flooring == Flooring.Bare)
            return;

        // Planks are about half a metre wide and run the full depth: a width of 6.4 gives 12.8, so
        // 13 planks. The minimum of one keeps the division below from meeting zero on a tiny
        // floor.
        var tiles = Vector2.Max(Vector2.One, Vector2.Round(style.Flooring switch
        {
            Flooring.Planks => new Vector2(size.X * 2, 1),
            Flooring.Checker => size,
            _ => Vector2.One,
        }));
        var tile = size / tiles;

        // The rooms of a plot stand on its floor.
        var height = style.Enclosure == Enclosure.None ? FloorHeight - 0.002f : FloorHeight;
        for (var x = 0; x < tiles.X; x++)
        {
            for (var z = 0; z < tiles.Y; z++)
            {
                var color = (x + z) % 2 == 0 ? style.Floor : style.SecondFloor ?? style.Floor.Darker(0.06f);
                m.Quad((tile * new Vector2(x + 0.5f, z + 0.5f)).ToSpace(height), tile.X, tile.Y, color);
            }
        }
    }

    private static void DrawWall(MeshBuilder room, Stretch wall, RoomPlan plan)
    {
        var (style, length) = (plan.Style, Vector2.Distance(wall.From, wall.To));
        // Chooses the look only. The mesh is turned by the plan's own side, because the room's yaw
        // adds the quarter turns later and they would otherwise count twice.
        var facing = (Side)((int)wall.Side + plan.Turns).Mod(4);

        // In the wall's frame the room is in front (-Z).
        var m = room.At(((wall.From + wall.To) / 2).ToSpace()).Turn(y: 90 * ((int)wall.Side - (int)Side.North));
        if (style.Enclosure == Enclosure.Fence)
            m.Fence(length, style.Wall);
        else if (IsBack(plan, wall))
            DrawBackWall(m, length, style, eaves: facing == Side.North ? 0 : 0.004);
        else
            DrawCutWall(m, length, style);
    }

    private static void DrawCutWall(MeshBuilder m, float length, RoomStyle style)
    {
        m.BoxShadow(length, Thickness, margin: 0.3).Box((0, 0, 0), (length, FrontWallHeight, Thickness), style.Wall);
        m.Box((0, FrontWallHeight, 0), (length, 0.08, Thickness + 0.04), style.Trim)
            .Box((0, 0, 0), (length, 0.12, Thickness + 0.06), Paints.Stone);
        m.Mirror().Box((length / 2, 0, 0), (Thickness + 0.08, FrontWallHeight + 0.18, Thickness + 0.08), style.Trim.Darker(0.12f));
    }

    /// <summary>Half-timbered, with a window in each bay and the lowest rows of the roof on top.</summary>
    /// <param name="eaves">Lifts the roof, so that two which meet in a corner do not flicker.</param>
    private static void DrawBackWall(MeshBuilder m, float length, RoomStyle style, double eaves)
    {
        m.BoxShadow(length, Thickness, margin: 0.45).Box((0, 0, 0), (length, BackWallHeight, Thickness), style.Wall);
        m.Panel((0, 0, -Thickness / 2), length, 0.42, style.Trim.Lighter(0.25f));
        // Bays come out near 2.3 wide: a length of 6 gives 2.6, so 3 bays of 2. One post more than
        // bays closes both ends.
        var bays = Math.Max(1, (int)MathF.Round(length / 2.3f));
        m.Row(bays + 1, (length / bays, 0, 0)).Box((0, 0, 0), (Thickness + 0.02, BackWallHeight, Thickness + 0.08), style.Trim);
        var windows = m.Row(bays, (length / bays, 0, 0)).At(0, 0.68, -Thickness / 2).Panel(default, 0.72, 0.62, style.Trim);
        windows.Mirror().Panel((0.48, 0, 0), 0.22, 0.62, style.Shutters ?? style.Roof)
            .At(0.16, 0.2, -0.005).Row(2, (0, 0.27, 0)).Glow().Panel(default, 0.26, 0.22, Window);

        var tiles = (int)MathF.Round(length / 0.55f);
        var tile = (length + Thickness) / tiles;
        for (var i = 0; i < tiles; i++)
        {
            var at = ((i + 0.5) * tile - (length + Thickness) / 2, BackWallHeight + eaves, 0.02);
            m.Roof(at, (tile, 0.27, 0.56), i % 2 == 0 ? style.Roof : style.Roof.Darker(0.08f));
        }
    }

    /// <summary>Swing doors. The right axis points into the room.</summary>
    private static SceneObject BuildDoor(RoomPlan plan, Doorway doorway)
    {
        var at = OnWall(plan, doorway.Side, doorway.At);
        // A width of 1.5 makes leaves of 0.55, hinged 0.58 from the middle, so 0.06 stays open
        // between them when shut.
        var reach = doorway.Width / 2 - Thickness;
        var color = doorway.BarredDuring is null ? plan.Style.Trim.Lighter(0.2f) : Color.Hex(0x5B5566);
        return Placement.Point("Door", at.X, at.Y, 90 * ((int)doorway.Side - (int)Side.West)).With(
            new TriggerBox { Center = Vector3.UnitY, Size = new Vector3(2, 4, doorway.Width) },
            new Animator { Graph = DoorGraph },
            doorway.BarredDuring is { } job
                ? new IsolationDoor { IsolationJobId = job, GroupCanEnter = Groups.Staff, GroupCanExit = Groups.Staff }
                : new Door(),
            Leaf("Left", -1),
            Leaf("Right", 1));

        // The box lies wholly on the middle's side of the leaf's origin, which makes the origin
        // the hinge that DoorGraph turns it about.
        SceneObject Leaf(string name, int side) => Placement.Point(name, 0, side * (reach + 0.03f)).With(new MeshRenderer
        {
            Mesh = Mesh.Build(m => m.Box((0, 0.15, -side * reach / 2), (0.06, DoorHeight - 0.15, reach), color)),
        });
    }

    private sealed record Stretch(Side Side, Vector2 From, Vector2 To);
}
