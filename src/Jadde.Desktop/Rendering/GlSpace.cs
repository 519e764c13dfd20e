using System.Numerics;
using Raylib_cs;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (x right, y up, z forward); OpenGL's is right-handed. Everything
/// that reaches the GPU is mirrored in z: mesh vertices and normals at upload (with each triangle's
/// winding swapped so that front faces stay front faces), object matrices by conjugating with the
/// mirror, and the camera by mirroring its position and axes. The picture is the same one a
/// left-handed camera would see.
/// </summary>
/// <remarks>
/// Raylib's matrices are column-vector matrices stored in System.Numerics' type, so a System.Numerics
/// (row-vector) matrix reaches raylib transposed.
/// </remarks>
public static class GlSpace
{
    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    public static Vector3 Direction(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>An object's world matrix (System.Numerics, game space) as raylib's model matrix in GL space.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world)
    {
        // Mirror * world * mirror negates the entries that mix z with x, y or translation.
        return new Matrix4x4(
            world.M11, world.M21, -world.M31, world.M41,
            world.M12, world.M22, -world.M32, world.M42,
            -world.M13, -world.M23, world.M33, -world.M43,
            world.M14, world.M24, -world.M34, world.M44);
    }

    /// <summary>Raylib's view matrix for a camera at a game-space pose.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
    {
        Vector3 eye = Point(position);
        Vector3 forward = Direction(Vector3.Transform(Vector3.UnitZ, rotation));
        Vector3 up = Direction(Vector3.Transform(Vector3.UnitY, rotation));
        return Raymath.MatrixLookAt(eye, eye + forward, up);
    }

    /// <summary>Raylib's projection matrix (OpenGL depth range) for a camera.</summary>
    public static Matrix4x4 ProjectionMatrix(bool orthographic, float fieldOfView, float orthographicSize, float aspect, float near, float far)
    {
        if (orthographic)
        {
            float h = orthographicSize, w = h * aspect;
            return Raymath.MatrixOrtho(-w, w, -h, h, near, far);
        }
        return Raymath.MatrixPerspective(fieldOfView * MathF.PI / 180f, aspect, near, far);
    }

    public static Raylib_cs.Color ToRaylib(Jadde.Platform.Rendering.Color c)
    {
        Jadde.Platform.Rendering.Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }

    public static Vector4 ToVector(Jadde.Platform.Rendering.Color c) => new(c.r, c.g, c.b, c.a);

    public static Vector3 ToVector3(Jadde.Platform.Rendering.Color c) => new(c.r, c.g, c.b);
}
