/*
 * Checks generated meshes for winding, normals, uvs, size, sharing and submeshes, and checks the
 * index rules of Mesh itself. The theories pass shape names, which Build turns into meshes, so
 * that test cases stay readable. Front faces run clockwise as seen by the viewer, and the cross
 * product of a triangle's edges points to the front; the winding tests rest on that rule. Builder
 * meshes are shared between equal requests and are read-only, so a test that wants to change one
 * clones it first.
 */
namespace Jadde.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise and has an inward corner at (1, 1), so extrusion is tried on a
    /// concave outline and, with SideProfile, on both drawing directions.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    // A car-like side profile (z forward, y up), drawn clockwise on purpose.
    private static readonly Vector2[] SideProfile = [new(-2, 0.3f), new(-2.1f, 0.9f), new(-0.8f, 1.0f), new(-0.4f, 1.5f), new(1.0f, 1.5f), new(1.6f, 1.0f), new(2.2f, 0.8f), new(2.2f, 0.3f)];

    /// <summary>
    /// Each name needs an arm in Build, which throws ArgumentException for one it does not know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "bevelled box", "cylinder", "cone", "sphere", "capsule", "plane", "quad", "tyre", "wheel", "extruded L", "car side" };

    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2, 3, 4)),
        "bevelled box" => MeshBuilder.BevelledBox(new Vector3(2, 1, 4), 0.2f, 3),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 16),
        "cone" => MeshBuilder.Cone(0.5f, 1f, 12),
        "sphere" => MeshBuilder.Sphere(1f, 16, 8),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 16),
        "plane" => MeshBuilder.Plane(10, 6, 4, 3),
        "quad" => MeshBuilder.Quad(2, 1),
        "tyre" => MeshBuilder.Tyre(0.35f, 0.22f, 0.22f),
        "wheel" => MeshBuilder.Wheel(0.35f, 0.22f, 0.22f),
        "extruded L" => MeshBuilder.Extrusion(LShape, 0.5f),
        "car side" => MeshBuilder.Extrusion(SideProfile, 1.8f, ExtrusionAxis.X),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Only for these shapes must every face point away from the centre of the bounds. A plane or
    /// quad passes through its own centre, which gives a dot product of 0, and a concave outline
    /// can have faces that look back toward the centre.
    /// </summary>
    private static bool IsConvex(string shape) => shape is "box" or "bevelled box" or "cylinder" or "cone" or "sphere" or "capsule";

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_winds_its_triangles_toward_its_normals_with_unit_normals_and_uvs_in_range(string shape)
    {
        var mesh = Build(shape);
        var v = mesh.VertexData;
        var n = mesh.NormalData;
        var idx = mesh.IndexData;
        Vector3 centre = mesh.bounds.center;

        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.UvData.Length);
        Assert.True(idx.Length > 0 && idx.Length % 3 == 0);
        foreach (var normal in n) Assert.Equal(1f, normal.Length(), 3);
        foreach (var uv in mesh.UvData) Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}");
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = v[idx[i]], b = v[idx[i + 1]], c = v[idx[i + 2]];
            // The length of this vector is twice the triangle's area and its direction is the side
            // the winding faces.
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle collapsed to a line or point has no usable direction, so its sign would
            // be noise.
            if (face.Length() < 1e-7f) continue;   // the poles of round shapes
            // The sum is left unnormalised because only the sign of the dot product counts. Adding
            // all three corners allows for smooth shapes, where no single normal matches the flat
            // face.
            Vector3 smooth = n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"triangle {i / 3} of {shape} winds against its normals");
            // The vector runs from the centre of the bounds to the triangle's midpoint. This
            // catches a shape turned inside out, whose winding and normals would still agree with
            // each other.
            if (IsConvex(shape)) Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"triangle {i / 3} of {shape} faces inward");
        }
    }

    [Fact]
    public void Clockwise_seen_from_the_front_is_the_winding_and_the_cross_product_gives_the_front()
    {
        // Seen from -z (looking along +z): bottom left, top left, bottom right runs clockwise.
        var mesh = new Mesh { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], triangles = [0, 1, 2] };
        // The edges are (0, 1, 0) and (1, 0, 0), and y cross x gives -z, toward the viewer.
        mesh.RecalculateNormals();

        Assert.Equal(-Vector3.UnitZ, mesh.NormalData[0]);
        Assert.Equal(-Vector3.UnitZ, MeshBuilder.Quad(1, 1).NormalData[0]);
    }

    /// <summary>
    /// Radii show up doubled: the wheel's 0.35 gives 0.7 in y and z. The capsule's height of 2
    /// includes its round ends. The car side spans 0.3 to 1.5 in height and -2.1 to 2.2 in length,
    /// hence 1.2 and 4.3.
    /// </summary>
    [Theory]
    [InlineData("box", 2f, 3f, 4f)]
    [InlineData("bevelled box", 2f, 1f, 4f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("sphere", 2f, 2f, 2f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("plane", 10f, 0f, 6f)]
    [InlineData("wheel", 0.22f, 0.7f, 0.7f)]     // axle along x
    [InlineData("car side", 1.8f, 1.2f, 4.3f)]    // the profile's length runs along z, the width along x
    public void Shapes_have_the_size_asked_for(string shape, float x, float y, float z)
    {
        var size = Build(shape).bounds.size;

        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    [Fact]
    public void Equal_requests_share_one_read_only_mesh_and_a_clone_can_be_changed()
    {
        var a = MeshBuilder.Box(new Vector3(3, 3, 3));
        var b = MeshBuilder.Box(new Vector3(3, 3, 3));
        // The spread makes a new array with the same points, so the match with the next call must
        // go by point values and not by array reference.
        var c = MeshBuilder.Extrusion([.. LShape], 0.5f);

        Assert.Same(a, b);
        Assert.Same(c, MeshBuilder.Extrusion(LShape, 0.5f));
        Assert.NotSame(a, MeshBuilder.Box(new Vector3(3, 3, 3.01f)));
        Assert.Throws<InvalidOperationException>(() => a.vertices = []);
        var copy = a.Clone();
        copy.vertices = [Vector3.Zero];
        // A box has 4 corners for each of its 6 faces, as corners are not shared between faces
        // with different normals. The count also shows that cutting the clone to one vertex left
        // the shared mesh alone.
        Assert.Equal(24, a.vertexCount);
    }

    [Fact]
    public void A_builder_places_parts_and_keeps_one_submesh_per_material()
    {
        // Order matters in this chain: parts go to the submesh selected last, so the bevelled box
        // lands in 0 and the plain box, added after SubMesh(1), in 1.
        var car = new MeshBuilder()
            .AddBevelledBox(new Vector3(1.8f, 0.6f, 4f), 0.1f, center: new Vector3(0, 0.6f, 0))
            .SubMesh(1)
            .AddBox(new Vector3(1.6f, 0.5f, 2f), new Vector3(0, 1.15f, -0.3f))
            .ToMesh("Car");

        Assert.Equal(2, car.subMeshCount);
        Assert.Equal(6 * 7 * 7 * 6, car.GetSubMeshRange(0).count);   // 7 x 7 cells a face: three through each rounding, one flat
        Assert.Equal(36, car.GetSubMeshRange(1).count);
        // The lower box is centred at 0.6 and 0.6 high, so it starts at 0.3; the upper one is
        // centred at 1.15 and 0.5 high, so it ends at 1.4.
        Assert.Equal(0.3f, car.bounds.min.Y, 4);
        Assert.Equal(1.4f, car.bounds.max.Y, 4);
        Assert.Equal(2, MeshBuilder.Wheel(0.3f, 0.2f, 0.2f).subMeshCount);
    }

    [Fact]
    public void Repeats_per_unit_tile_a_surface_by_its_size()
    {
        // With uvPerUnit the uvs may pass 1, so that the texture repeats: 4 x 0.25 = 1 across and
        // 100 x 0.25 = 25 along.
        var road = MeshBuilder.Plane(4, 100, uvPerUnit: 0.25f);

        Vector2 max = Vector2.Zero;
        foreach (var uv in road.UvData) max = Vector2.Max(max, uv);
        Assert.Equal(new Vector2(1f, 25f), max);
    }

    [Fact]
    public void A_mesh_rejects_triangles_that_point_past_its_vertices()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        // Indices are checked on assignment against the vertices already set, so vertices must
        // come first. Three vertices allow 0 to 2; two indices, as in the next line, do not make a
        // whole triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.triangles = [0, 1]);
    }
}
