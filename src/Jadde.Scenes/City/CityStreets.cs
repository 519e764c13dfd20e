using Jadde.Platform.Physics;

namespace Jadde.Scenes.City;

/// <summary>
/// The ground the city stands on and its streets: grass all round, asphalt streets with their lane
/// lines and zebra crossings. One collider, the ground itself, carries everything at road level.
/// </summary>
internal static class CityStreets
{
    /// <summary>Paint sits this far above the asphalt, the asphalt this far above the grass.</summary>
    private const float PaintLift = 0.015f, GrassDrop = 0.05f;

    private const float LineWidth = 0.15f, DashLength = 3f, DashGap = 4f;

    /// <summary>The grass ground's size: the drivable extent with a margin all round.</summary>
    public static Vector3 GroundSize(CityLayout city) => new(city.Extent.size.X + 200f, 1f, city.Extent.size.Z + 200f);

    public static void Build(CityLayout city, CityLooks looks)
    {
        var extent = city.Extent;
        var groundSize = GroundSize(city);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(extent.center.X, -0.5f, extent.center.Z);
        ground.AddComponent<BoxCollider>().size = groundSize;
        var grass = new MeshSet();
        grass.For(looks.Grass).AddPlane(groundSize.X, groundSize.Z, 60, 40, 1f / 12f, new Vector3(0f, 0.5f - GrassDrop, 0f));
        grass.Emit(ground.transform, castShadows: false);

        var streets = new GameObject("Streets");
        var set = new MeshSet();
        var asphalt = set.For(looks.Asphalt);
        float w = city.RoadWidth, half = city.Half + w * 0.5f;
        for (int i = 0; i <= CityLayout.Blocks; i++)
        {
            float c = city.StreetLine(i);
            // East-west streets run the whole way; north-south ones fill only between them, so no two surfaces overlap.
            asphalt.AddPlane(half * 2f, w, 72, 3, 1f / 10f, new Vector3(0f, 0f, c));
            for (int j = 0; j < CityLayout.Blocks; j++)
            {
                float z = (city.StreetLine(j) + city.StreetLine(j + 1)) * 0.5f;
                asphalt.AddPlane(w, city.BlockSize, 3, 11, 1f / 10f, new Vector3(c, 0f, z));
            }
        }
        float link = city.StreetLine(CityLayout.LinkStreet);
        float linkLength = city.DriftPad.min.X - half;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            asphalt.AddPlane(linkLength, w, 4, 3, 1f / 10f, new Vector3(side * (half + linkLength * 0.5f), 0f, link));

        var white = set.For(looks.LineWhite);
        var yellow = set.For(looks.LineYellow);
        for (int i = 0; i <= CityLayout.Blocks; i++)
            for (int j = 0; j < CityLayout.Blocks; j++)
            {
                float c = city.StreetLine(i);
                float from = city.StreetLine(j) + w * 0.5f, to = city.StreetLine(j + 1) - w * 0.5f;
                Markings(white, yellow, city, from, to, c, alongX: true);
                Markings(white, yellow, city, from, to, c, alongX: false);
            }
        for (int i = 0; i <= CityLayout.Blocks; i++)
            for (int j = 0; j <= CityLayout.Blocks; j++)
                Crossings(white, city, new Vector2(city.StreetLine(i), city.StreetLine(j)));
        set.Emit(streets.transform, castShadows: false);
    }

    /// <summary>A street between two crossings: a double yellow centre line and dashed white lane lines.</summary>
    private static void Markings(MeshBuilder white, MeshBuilder yellow, CityLayout city, float from, float to, float line, bool alongX)
    {
        // Zebra crossings take the first and last few metres.
        from += 4f;
        to -= 4f;
        float length = to - from, middle = (from + to) * 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-0.15f, 0.15f])
            yellow.AddBox(Size(LineWidth, length, alongX), At(middle, line + side, alongX));
        foreach (float lane in (ReadOnlySpan<float>)[-city.LaneWidth, city.LaneWidth])
            for (float d = from + DashGap * 0.5f; d + DashLength <= to; d += DashLength + DashGap)
                white.AddBox(Size(LineWidth, DashLength, alongX), At(d + DashLength * 0.5f, line + lane, alongX));
    }

    /// <summary>Zebra stripes across all four arms of a crossing.</summary>
    private static void Crossings(MeshBuilder white, CityLayout city, Vector2 crossing)
    {
        float w = city.RoadWidth, offset = w * 0.5f + 2f;
        const int stripes = 6;
        for (int s = 0; s < stripes; s++)
        {
            float across = -w * 0.5f + (s + 0.5f) * w / stripes;
            foreach (float side in (ReadOnlySpan<float>)[-offset, offset])
            {
                // Only arms that lead on to a street: the grid's outer crossings have none beyond the edge.
                if (MathF.Abs(crossing.Y + side) < city.Half)
                    white.AddBox(new Vector3(0.8f, 0.01f, 3f), new Vector3(crossing.X + across, PaintLift, crossing.Y + side));
                if (MathF.Abs(crossing.X + side) < city.Half)
                    white.AddBox(new Vector3(3f, 0.01f, 0.8f), new Vector3(crossing.X + side, PaintLift, crossing.Y + across));
            }
        }
    }

    private static Vector3 Size(float width, float length, bool alongX) =>
        alongX ? new Vector3(length, 0.01f, width) : new Vector3(width, 0.01f, length);

    private static Vector3 At(float along, float across, bool alongX) =>
        alongX ? new Vector3(along, PaintLift, across) : new Vector3(across, PaintLift, along);
}
