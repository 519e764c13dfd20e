using System.Globalization;
using System.Numerics;
using System.Text;

namespace Jadde.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A solid made by pushing a flat outline (a simple polygon, convex or not, either winding) out to
    /// the given depth, centred on its plane, with both ends capped. Sides meeting at less than
    /// <paramref name="smoothDegrees"/> share a normal (a curved body reads smooth), sharper corners stay
    /// hard. Side UVs: u along the outline, v across the depth; cap UVs map the outline's bounding box to 0..1.
    /// </summary>
    public MeshBuilder AddExtrusion(ReadOnlySpan<Vector2> outline, float depth, ExtrusionAxis axis = ExtrusionAxis.Z,
        float smoothDegrees = 30f, Vector3 center = default, Quaternion? rotation = null)
    {
        if (outline.Length < 3) throw new ArgumentException("an outline needs three points or more", nameof(outline));
        // Build along z, then turn the part so the outline lies in the plane the axis asks for.
        Quaternion axisTurn = axis switch
        {
            ExtrusionAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f),
            ExtrusionAxis.Y => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        Matrix4x4 part = Matrix4x4.CreateFromQuaternion(axisTurn) * PartMatrix(center, rotation);

        var pts = new Vector2[outline.Length];
        outline.CopyTo(pts);
        if (SignedArea(pts) < 0f) Array.Reverse(pts);   // counter-clockwise from here on
        int n = pts.Length;
        float half = depth * 0.5f;

        Vector2 lo = pts[0], hi = pts[0];
        for (int i = 1; i < n; i++) { lo = Vector2.Min(lo, pts[i]); hi = Vector2.Max(hi, pts[i]); }
        Vector2 span = Vector2.Max(hi - lo, new Vector2(1e-6f));

        var triangles = Triangulate(pts);

        // Front cap at -z faces -z; back cap at +z faces +z.
        int front = positions.Count;
        for (int i = 0; i < n; i++) Vertex(part, new Vector3(pts[i], -half), -Vector3.UnitZ, (pts[i] - lo) / span);
        int back = positions.Count;
        for (int i = 0; i < n; i++) Vertex(part, new Vector3(pts[i], half), Vector3.UnitZ, (pts[i] - lo) / span);
        for (int t = 0; t < triangles.Count; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            TriangleIndices(front + a, front + c, front + b);
            TriangleIndices(back + a, back + b, back + c);
        }

        // Sides: each edge its own quad; the normal at a corner is shared when the corner is gentle.
        float cosSmooth = MathF.Cos(smoothDegrees * MathF.PI / 180f);
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++) edgeNormals[i] = StepNormal(pts[i], pts[(i + 1) % n]);
        float perimeter = 0f;
        for (int i = 0; i < n; i++) perimeter += Vector2.Distance(pts[i], pts[(i + 1) % n]);
        float walked = 0f;
        for (int i = 0; i < n; i++)
        {
            int next = (i + 1) % n;
            Vector2 edgeN = edgeNormals[i];
            Vector2 startN = CornerNormal(edgeNormals[(i + n - 1) % n], edgeN, cosSmooth, edgeN);
            Vector2 endN = CornerNormal(edgeN, edgeNormals[next], cosSmooth, edgeN);
            float length = Vector2.Distance(pts[i], pts[next]);
            float u0 = walked / perimeter, u1 = (walked + length) / perimeter;
            walked += length;
            int a = Vertex(part, new Vector3(pts[i], -half), new Vector3(startN, 0f), new Vector2(u0, 0f));
            int b = Vertex(part, new Vector3(pts[next], -half), new Vector3(endN, 0f), new Vector2(u1, 0f));
            int c = Vertex(part, new Vector3(pts[next], half), new Vector3(endN, 0f), new Vector2(u1, 1f));
            int d = Vertex(part, new Vector3(pts[i], half), new Vector3(startN, 0f), new Vector2(u0, 1f));
            QuadIndices(a, b, c, d);
        }
        return this;
    }

    private static Vector2 CornerNormal(Vector2 before, Vector2 after, float cosSmooth, Vector2 own) =>
        Vector2.Dot(before, after) >= cosSmooth ? Vector2.Normalize(before + after) : own;

    private static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float area = 0f;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 p = pts[i], q = pts[(i + 1) % pts.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon; triangles come out counter-clockwise.</summary>
    private static List<int> Triangulate(Vector2[] pts)
    {
        var result = new List<int>((pts.Length - 2) * 3);
        var remaining = new List<int>(pts.Length);
        for (int i = 0; i < pts.Length; i++) remaining.Add(i);
        int guard = pts.Length * pts.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
                if (Cross(b - a, c - b) <= 0f) continue;   // reflex or flat corner
                bool empty = true;
                for (int k = 0; k < remaining.Count && empty; k++)
                {
                    int ip = remaining[k];
                    if (ip == ia || ip == ib || ip == ic) continue;
                    if (InTriangle(pts[ip], a, b, c)) empty = false;
                }
                if (!empty) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;   // self-touching outline: fan what is left rather than fail
        }
        for (int i = 1; i + 1 < remaining.Count; i++)
        {
            result.Add(remaining[0]);
            result.Add(remaining[i]);
            result.Add(remaining[i + 1]);
        }
        return result;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>A shared extrusion: equal outlines and settings give the same mesh.</summary>
    public static Mesh Extrusion(ReadOnlySpan<Vector2> outline, float depth, ExtrusionAxis axis = ExtrusionAxis.Z, float smoothDegrees = 30f)
    {
        var key = new StringBuilder(outline.Length * 18);
        foreach (var p in outline)
            key.Append(BitConverter.SingleToInt32Bits(p.X).ToString("X8", CultureInfo.InvariantCulture))
               .Append(BitConverter.SingleToInt32Bits(p.Y).ToString("X8", CultureInfo.InvariantCulture));
        var points = outline.ToArray();
        return SharedMesh(new ShapeKey("extrusion", new Vector4(depth, smoothDegrees, (int)axis, 0), default, points.Length, 0, key.ToString()),
            k => new MeshBuilder().AddExtrusion(points, k.A.X, (ExtrusionAxis)(int)k.A.Z, k.A.Y).ToMesh("Extrusion"));
    }
}
