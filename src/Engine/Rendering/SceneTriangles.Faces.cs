namespace Engine.Rendering;

/// <summary>
/// The faces of one item that face the eye, placed in the world and lit, added to a run.
/// </summary>
public sealed partial class SceneTriangles
{
    /// <param name="lit">Given, it is told each face added whose colour follows the light, for <see cref="Relight()"/>.</param>
    /// <returns>How many triangles face the camera.</returns>
    private static int Add(
        TriangleRun run, in DrawItem item, ReadOnlySpan<Face> faces, Vector4 eye, Lighting outdoors, float smallestSeen,
        List<LitFace>? lit = null)
    {
        var transform = item.Transform;
        if (faces.IsEmpty || !Matrix4x4.Invert(transform, out var inverse))
            return 0;

        var source = item.Mesh.Vertices;
        run.Reserve(source.Length);
        var localEye = Vector4.Transform(eye, inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var light = new ItemLight(item, outdoors);
        var place = new Placing(transform);
        var (isPlain, isUnlit) = (item.Material.IsPlain, item.Material.IsUnlit);
        var smallest = smallestSeen / MathF.Abs(transform.GetDeterminant());
        var facingCount = 0;

        // From infinitely far, as in an overview, a face's corner takes no part in whether it faces the eye: a corner times no distance
        // is a zero, and taking away a zero changes no sum but for the sign of one that is zero itself, which faces away either way.
        var isFar = localEye.W == 0;
        foreach (ref readonly var face in faces)
        {
            var corners = source.Slice(face.First, face.Count);
            var facing = isFar ? Vector3.Dot(face.Normal, localEye.AsVector3())
                : Vector3.Dot(face.Normal, localEye.AsVector3() - corners[0].Position * localEye.W);
            if (facing <= 0)
                continue;

            var factor = face.Surface == Surface.Lamplight ? light.Lamplight : light.Tint;
            if (factor.W <= 0)
                continue;

            facingCount += corners.Length - 2;
            if (face.Area * facing < smallest)
                continue;
            var isLitFace = face.Surface == Surface.Lit && !isUnlit;
            var normal = isLitFace ? Vector3.Normalize(Vector3.TransformNormal(face.Normal, normalTransform)) : default;
            if (isLitFace)
                factor = light.On(normal);

            var (firstVertex, allowance) = (run.VertexCount, new Vector4(float.PositiveInfinity));
            var followsLight = lit is not null && (isLitFace || face.Surface == Surface.Lamplight);
            var into = run.AddFace(corners.Length)[..corners.Length];
            if (followsLight)
            {
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), Colour(factor, isPlain, corners[i].Color, ref allowance));
                lit!.Add(new LitFace(firstVertex, face.First, face.Count, !isLitFace, normal, factor, allowance));
            }
            else if (isPlain)
            {
                // Every corner takes the one colour.
                var color = Pack(factor);
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), color);
            }
            else
            {
                for (var i = 0; i < into.Length; i++)
                    into[i] = new SceneVertex(place.At(corners[i].Position), Pack(factor * Channels(corners[i].Color)));
            }
        }

        return facingCount;
    }

    /// <summary>
    /// Moves points by a transform as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> does, to the bit, with the matrix's rows
    /// taken out once for all the points of a mesh instead of for each.
    /// </summary>
    private readonly struct Placing(in Matrix4x4 transform)
    {
        private readonly Vector4 x = new(transform.M11, transform.M12, transform.M13, transform.M14);
        private readonly Vector4 y = new(transform.M21, transform.M22, transform.M23, transform.M24);
        private readonly Vector4 z = new(transform.M31, transform.M32, transform.M33, transform.M34);
        private readonly Vector4 w = new(transform.M41, transform.M42, transform.M43, transform.M44);

        public Vector3 At(Vector3 point) =>
            (Vector4.MultiplyAddEstimate(z, new Vector4(point.Z), Vector4.MultiplyAddEstimate(y, new Vector4(point.Y), x * point.X)) + w)
            .AsVector3();
    }
}
