using Content.Kit;
using Engine.Navigation;
using Engine.Rendering;

namespace Content.Lodges;

/// <summary>
/// The ground of a lodge and all that stands on it but the rooms. Lay out what is planned, then let it <see cref="Grow"/> over whatever
/// land is left.
/// </summary>
internal sealed class Landscape(Theme theme, Rect grounds)
{
    public const float Horizon = 250;

    /// <summary>Meshes are culled whole, so the land is drawn in squares of this size.</summary>
    private const float ChunkSize = 12;

    // Flat things are stacked a hair apart, all below the floors of rooms.
    private const float BlotchLevel = 0.001f;
    private const float ShoreLevel = 0.005f;
    private const float WaterLevel = 0.007f;
    private const float VergeLevel = 0.010f;
    private const float PathLevel = 0.012f;
    private const float PavingLevel = 0.014f;

    private readonly MeshBuilder ground = new MeshBuilder().Quad(grounds.Center.ToSpace(), 2 * Horizon, 2 * Horizon, theme.Ground);
    private readonly Dictionary<(int, int), MeshBuilder> chunks = [];
    private readonly List<Rect> taken = [];
    private readonly List<Rect> watched = [];
    private readonly List<Rect> obstacles = [];
    private Mesh[] meshes = [];

    /// <summary>Keeps plants off the area, and trees from standing between it and the camera.</summary>
    public void Reserve(Rect area)
    {
        taken.Add(area);
        watched.Add(area);
    }

    /// <summary>A flagged path between two points that lie due north or due east of each other.</summary>
    public void Path(Vector2 from, Vector2 to, float width)
    {
        var area = Rect.FromCorners(from, to).Inflate(width / 2);
        Reserve(area);
        Strip(ground, from, to, width + 0.36f, Color.Lerp(theme.Path, theme.Ground, 0.5f).Darker(0.06f), VergeLevel);
        Strip(ground, from, to, width, theme.Path, PathLevel);
        foreach (var stone in Scatter.Over(area.Inflate(-0.3f), 0.7f).Where(point => point.Chance(0.7f)))
        {
            var color = stone.Pick([theme.Path.Lighter(0.3f), theme.Path.Lighter(0.18f), theme.Path.Darker(0.08f)]);
            Frame(stone.At, stone.Yaw).Scale(1, 1, 0.75).Disc((0, PavingLevel, 0), stone.Between(0.16f, 0.3f), color, 5);
        }
    }

    /// <summary>The paving between a door and the street.</summary>
    public void Step(Rect area)
    {
        Reserve(area);
        ground.Quad(area.Center.ToSpace(PathLevel), area.Width, area.Height, theme.Path);
    }

    /// <summary>A round paved place.</summary>
    public void Court(Vector2 center, float radius)
    {
        Reserve(Rect.FromCenter(center, new(1.8f * radius)));
        ground.Disc(center.ToSpace(VergeLevel), radius + 0.2, theme.Path.Darker(0.15f), 20)
            .Disc(center.ToSpace(PathLevel), radius, theme.Path, 20);
        ground.At(center.ToSpace()).Ring(20).Quad((0, PavingLevel + 0.001, radius - 0.5), radius * 0.22, 0.5, theme.Path.Lighter(0.3f));
    }

    /// <summary>Runs from the eastern horizon to the western.</summary>
    public void Road(float lane)
    {
        var area = Rect.FromCorners(new(-Horizon, lane - 1.6f), new(Horizon, lane + 1.6f));
        Reserve(area);
        ground.Quad(area.Center.ToSpace(VergeLevel), area.Width, area.Height + 0.6, Color.Lerp(theme.Road, theme.Ground, 0.5f));
        ground.Quad(area.Center.ToSpace(PavingLevel + 0.002f), area.Width, area.Height, theme.Road);
        ground.At(0, PavingLevel + 0.003, lane).MirrorZ().Quad((0, 0, 0.8), area.Width, 0.2, theme.Road.Darker(0.08f));
        foreach (var pebble in Scatter.Over(area.Intersect(grounds.Inflate(40)), 1.3f).Where(point => point.Chance(0.3f)))
            Frame(pebble.At, pebble.Yaw).Disc((0, PavingLevel + 0.004, 0), pebble.Between(0.08f, 0.2f), theme.Road.Lighter(0.2f), 5);
    }

    /// <summary>A pond, a sheet of ice or a pool of lava.</summary>
    public void Pool(Rect area, Color shore, Color water, bool glows = false)
    {
        taken.Add(area.Inflate(-0.2f));
        Block(area.Inflate(-0.3f));
        var surface = glows ? ground.Glow() : ground;
        Blob(ground, area.Inflate(0.45f), shore, ShoreLevel);
        Blob(surface, area, water.Lighter(0.3f), WaterLevel);
        Blob(surface, area.Inflate(-0.45f), water, WaterLevel + 0.001f);
        Ripple(surface, area.Inflate(-1.2f), water);
    }

    /// <summary>Water from a wavering shore to the southern horizon.</summary>
    public void Sea(float shore, Color wetSand, Color water)
    {
        taken.Add(Rect.FromCorners(new(-Horizon), new(Horizon, shore + 1)));
        (float Out, Color Color)[] bands =
            [(-1, wetSand), (0, Color.White), (0.35f, water.Lighter(0.45f)), (1.8f, water.Lighter(0.2f)), (4, water)];
        foreach (var (i, band) in bands.Index())
        {
            Vector3 Edge(float x) => new(x, ShoreLevel + 0.001f * i,
                shore - band.Out + 0.7f * MathF.Sin(x * 0.3f) + 0.2f * MathF.Sin(x * 0.9f + i));
            var far = i + 1 < bands.Length ? shore - bands[i + 1].Out - 1 : -Horizon;
            for (var x = grounds.X - 90; x < grounds.XMax + 90; x += 1.2f)
                ground.Polygon(band.Color, Edge(x), Edge(x + 1.2f), Edge(x + 1.2f) with { Z = far }, Edge(x) with { Z = far });
        }

        Ripple(ground, Rect.FromCorners(new(grounds.X - 40, shore - 40), new(grounds.XMax + 40, shore - 5)), water);
    }

    /// <summary>Stands a model on the ground. Units walk round it unless told otherwise.</summary>
    public void Put(Mesh mesh, Vector2 at, float yaw = 0, float scale = 1, bool isSolid = true)
    {
        Frame(at, yaw).Scale(scale).Add(mesh);
        if (!isSolid)
            return;

        var size = Vector2.Abs(Rotations.Yaw(MathF.Round(yaw / 90) * 90).Rotate(mesh.Bounds.Size).ToPlan()) * scale;
        var area = Rect.FromCenter(at, size * 0.7f);
        taken.Add(area);
        Block(area);
    }

    public void Block(Rect area)
    {
        if (area.Overlaps(grounds))
            obstacles.Add(area);
    }

    /// <summary>Draws in the square of land that the point is in, with the origin on the point.</summary>
    public MeshBuilder Frame(Vector2 at, float yaw = 0)
    {
        var key = ((int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Y / ChunkSize));
        if (!chunks.TryGetValue(key, out var chunk))
            chunks[key] = chunk = new MeshBuilder();
        return chunk.At(at.ToSpace()).Turn(y: yaw);
    }

    /// <summary>Plants the free land as far as can be seen, and finishes the meshes.</summary>
    public void Grow(float sight)
    {
        var (near, all) = (grounds.Inflate(12), grounds.Inflate(sight));
        foreach (var point in Scatter.Over(all, 4.5f).Where(point => point.Chance(0.75f)))
        {
            Frame(point.At, point.Yaw).Scale(1, 1, 0.7)
                .Disc((0, BlotchLevel + point.Yaw / 360 * 0.003, 0), point.Between(1.2f, 3.2f), point.Pick(theme.Blotches), 9);
        }

        // Far away, fewer and larger trees make as thick a wood for less.
        PlantTrees(Scatter.Over(near, 2.9f), 0.8f, 1.2f);
        PlantTrees(Scatter.Over(all, 4.6f).Where(point => !near.Contains(point.At)), 1.2f, 1.7f);
        foreach (var point in Scatter.Over(near, 2.1f).Where(point => point.Chance(0.4f) && IsFree(point.At, 0.6f)))
            Put(point.Pick(theme.Shrubs), point.At, point.Yaw, point.Between(0.65f, 1.05f));
        foreach (var point in Scatter.Over(grounds.Inflate(8), 1.05f).Where(point => point.Chance(0.42f) && IsFree(point.At, 0.25f)))
            Put(point.Pick(theme.Flowers), point.At, point.Yaw, point.Between(0.8f, 1.2f), isSolid: false);

        meshes = [ground.ToMesh(), .. chunks.Values.Select(chunk => chunk.ToMesh())];
        chunks.Clear();
    }

    public SceneObject Build() => new SceneObject("Landscape")
        .With(meshes.Select(mesh => Placement.Model("Land", mesh)))
        .With(obstacles.Select(area => new NavObstacle { Area = area }));

    private static void Strip(MeshBuilder m, Vector2 from, Vector2 to, float width, Color color, float level)
    {
        var span = Vector2.Abs(to - from);
        m.Quad(((from + to) / 2).ToSpace(level), span.X > 0 ? span.X : width, span.Y > 0 ? span.Y : width, color);
        m.Disc(from.ToSpace(level), width * 0.517, color).Disc(to.ToSpace(level), width * 0.517, color);
    }

    private static void Ripple(MeshBuilder m, Rect area, Color water)
    {
        foreach (var ripple in Scatter.Over(area, 1.9f).Where(point => point.Chance(0.4f)))
            m.At(ripple.At.ToSpace(VergeLevel)).Turn(y: 45).Quad(default, ripple.Between(0.4f, 1), 0.08, water.Lighter(0.45f));
    }

    /// <summary>Fills the area to a wavering, rounded edge.</summary>
    private static void Blob(MeshBuilder m, Rect area, Color color, float level)
    {
        const int corners = 24;
        static float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 0.8f), value);
        Vector3 Edge(int i)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners);
            var reach = area.Size / 2 + new Vector2(0.2f * MathF.Sin(MathF.Tau * 5 * i / corners));
            return (area.Center + new Vector2(Squared(sin), Squared(cos)) * reach).ToSpace(level);
        }

        for (var i = 0; i < corners; i++)
            m.Polygon(color, area.Center.ToSpace(level), Edge(i), Edge(i + 1));
    }

    private void PlantTrees(IEnumerable<Scatter> points, float smallest, float largest)
    {
        foreach (var point in points.Where(point => point.Chance(theme.Woodland) && IsFree(point.At, 1.2f)))
        {
            var scale = point.Between(smallest, largest);
            if (!Hides(point.At, scale))
                Put(point.Pick(theme.Trees), point.At, point.Yaw, scale);
        }
    }

    /// <summary>Seen from the camera, a tree covers a narrowing strip of the land to its north-east.</summary>
    private bool Hides(Vector2 tree, float scale) => watched.Exists(area =>
        area.Inflate(0.8f * scale).Contains(tree + new Vector2(1.2f * scale))
            || area.Inflate(0.3f * scale).Contains(tree + new Vector2(2.7f * scale)));

    private bool IsFree(Vector2 point, float margin) => !taken.Exists(area => area.Inflate(margin).Contains(point));
}
