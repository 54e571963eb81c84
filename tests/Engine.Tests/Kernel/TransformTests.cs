namespace Engine.Tests.Kernel;

/// <summary>
/// World matrices are made when they are read, so a read must see every move made above it since, however moves and reads interleave.
/// </summary>
public sealed class TransformTests
{
    [Fact]
    public void A_read_sees_every_move_of_the_ancestors_since_the_last()
    {
        var root = new SceneObject();
        var parent = root.AddChild(new SceneObject { LocalPosition = new(0, 1, 0) });
        var child = parent.AddChild(new SceneObject { LocalPosition = new(0, 0, 1) });
        var sibling = parent.AddChild(new SceneObject());
        Assert.Equal(new Vector3(0, 1, 1), child.Position);

        // The parent moves twice before the child is read again, and a sibling is read in between.
        root.LocalPosition = new(1, 0, 0);
        Assert.Equal(new Vector3(1, 1, 0), sibling.Position);
        parent.LocalPosition = new(0, 3, 0);
        root.LocalPosition = new(2, 0, 0);
        Assert.Equal(new Vector3(2, 3, 1), child.Position);
        Assert.Equal(new Vector3(2, 3, 0), sibling.Position);

        // A move of the child alone leaves its parent where it was.
        child.LocalScale = new(2, 2, 2);
        Assert.Equal(new Vector3(2, 3, 0), parent.Position);
        Assert.Equal(new Vector3(2, 3, 1), child.Position);
    }

    /// <summary>Random moves, reads and changes of parent on a small tree give, at every read, the matrix made from scratch.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_interleaving_of_moves_and_reads_reads_what_a_fresh_tree_would(int seed)
    {
        var random = new Random(seed);
        var parts = new List<SceneObject> { new("0") };
        for (var i = 1; i < 12; i++)
            parts.Add(parts[random.Next(i)].AddChild(new SceneObject($"{i}")));

        for (var step = 0; step < 2000; step++)
        {
            var part = parts[random.Next(parts.Count)];
            switch (random.Next(5))
            {
                case 0:
                    part.LocalPosition = new(random.Next(-3, 4), random.Next(-3, 4), random.Next(-3, 4));
                    break;
                case 1:
                    part.LocalEuler = new(0, 90 * random.Next(4), 0);
                    break;
                case 2:
                    part.LocalScale = new Vector3(random.Next(1, 3));
                    break;
                case 3 when parts[random.Next(parts.Count)] is var other && !other.IsInside(part):
                    part.SetParent(random.Next(4) == 0 ? null : other);
                    break;
                default:
                    Assert.Equal(FromScratch(part), part.WorldMatrix);
                    break;
            }
        }
    }

    [Fact]
    public void A_tree_made_where_no_world_runs_follows_the_tree_it_joins()
    {
        var stray = new SceneObject().With(new SceneObject { LocalPosition = new(0, 0, 1) });
        var strayChild = stray.Children[0];
        Assert.Equal(new Vector3(0, 0, 1), strayChild.Position);

        using var host = new HeadlessHost();
        var root = new SceneObject();
        Assert.Equal(Vector3.Zero, root.Position);
        stray.SetParent(root);
        Assert.Equal(new Vector3(0, 0, 1), strayChild.Position);

        root.LocalPosition = new(5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 1), strayChild.Position);
    }

    private static Matrix4x4 FromScratch(SceneObject part)
    {
        var local = Matrix4x4.CreateScale(part.LocalScale) * Matrix4x4.CreateFromQuaternion(part.LocalRotation);
        local.Translation = part.LocalPosition;
        return part.Parent is { } parent ? local * FromScratch(parent) : local;
    }
}
