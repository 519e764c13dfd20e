/*
 * Checks the step from the game's coordinates to OpenGL's mirrored ones, and the frustum that
 * culls boxes. GlSpace.Point mirrors a point, ModelMatrix does the same for an object's matrix and
 * ViewMatrix for the camera. The matrix tests take a point through the game's own maths and
 * through GlSpace, then compare the two. ApplyRaylib bridges the conventions, since
 * System.Numerics multiplies row vectors.
 */
using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Desktop.Tests;

public class GlSpaceTests
{
    // Raylib's matrices act on column vectors; as a System.Numerics matrix that is the transpose.
    private static Vector3 ApplyRaylib(Matrix4x4 raylib, Vector3 point) => Vector3.Transform(point, Matrix4x4.Transpose(raylib));

    [Fact]
    public void An_object_matrix_moves_mirrored_vertices_to_the_mirror_of_where_the_game_puts_them()
    {
        // With row vectors the leftmost factor acts first: scale, then rotation, then translation.
        // The uneven scale and the mixed angles make a wrong order or a missed mirror show up.
        var world = Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20f, 35f, -10f)) * Matrix4x4.CreateTranslation(3f, 1f, 7f);
        var model = GlSpace.ModelMatrix(world);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2f, 5f) })
        {
            // Transforming and then mirroring must equal mirroring and then applying the model
            // matrix, because the vertices are already mirrored when the matrix meets them.
            Vector3 expected = GlSpace.Point(Vector3.Transform(local, world));
            Vector3 actual = ApplyRaylib(model, GlSpace.Point(local));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: {actual} instead of {expected}");
        }
    }

    [Fact]
    public void The_view_keeps_the_cameras_right_on_the_right_and_its_forward_ahead()
    {
        // A camera off the origin and turned on two axes, so both the translation and the rotation
        // of the view are tested.
        Vector3 position = new(2f, 3f, -4f);
        Quaternion rotation = Rotation.Euler(10f, 30f, 0f);
        Matrix4x4 view = GlSpace.ViewMatrix(position, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation), forward = Vector3.Transform(Vector3.UnitZ, rotation), up = Vector3.Transform(Vector3.UnitY, rotation);

        // OpenGL's eye looks down -z with x to the right and y up.
        Vector3 ahead = ApplyRaylib(view, GlSpace.Point(position + forward * 5f));
        Vector3 onRight = ApplyRaylib(view, GlSpace.Point(position + right * 2f));
        Vector3 above = ApplyRaylib(view, GlSpace.Point(position + up));
        // Five units ahead must land at z = -5 and two to the right at x = +2; a view that left
        // the mirror in would flip the sideways sign.
        Assert.True(Vector3.Distance(ahead, new Vector3(0f, 0f, -5f)) < 1e-4f, $"ahead: {ahead}");
        Assert.True(Vector3.Distance(onRight, new Vector3(2f, 0f, 0f)) < 1e-4f, $"right: {onRight}");
        Assert.True(Vector3.Distance(above, new Vector3(0f, 1f, 0f)) < 1e-4f, $"above: {above}");
    }

    public static TheoryData<Vector3, bool> Boxes => new()
    {
        { new Vector3(0f, 0f, 10f), true },     // ahead
        { new Vector3(0f, 0f, -10f), false },   // behind
        { new Vector3(30f, 0f, 10f), false },   // far off to the right of a 60 degree view
        { new Vector3(0f, 0f, 150f), false },   // past the far clip
        { new Vector3(6.5f, 0f, 10f), true },   // at the edge, partly inside
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_frustum_keeps_what_the_camera_sees_and_drops_the_rest(Vector3 center, bool seen)
    {
        // The camera stands at the origin looking along +Z with clip distances of 0.3 and 100, so
        // the box at z = 150 is too far and the one at z = -10 is behind.
        var frustum = Frustum.FromViewProjection(Frustum.ViewProjection(Vector3.Zero, Quaternion.Identity, false, 60f, 5f, 16f / 9f, 0.3f, 100f));
        Assert.Equal(seen, frustum.Intersects(new Bounds(center, Vector3.One)));
    }
}
