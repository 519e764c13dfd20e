namespace Jadde.Scenes.Models;

/// <summary>Where a part sits on the car: its local pose and scale under the car's root.</summary>
internal readonly record struct Mount(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>A pose whose local z axis points along <paramref name="forward"/> and whose y axis leans to <paramref name="up"/>.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        Vector3 z = Vector3.Normalize(forward);
        Vector3 x = Vector3.Normalize(Vector3.Cross(up, z));
        Vector3 y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}

/// <summary>
/// The places of everything fitted to a car body: the shops' part mounts, the lamps, the logo
/// overlays, the exhausts and the wheels, worked out from the car's lines.
/// </summary>
internal sealed class CarLayout
{
    public CarLayout(CarProfile profile)
    {
        var s = profile.Shape;
        Profile = profile;

        // Wheels: the tyre touches the ground at rest.
        Wheels =
        [
            new Vector3(-s.HalfTrack, s.WheelRadius, s.FrontAxle), new Vector3(s.HalfTrack, s.WheelRadius, s.FrontAxle),
            new Vector3(-s.HalfTrack, s.WheelRadius, s.RearAxle), new Vector3(s.HalfTrack, s.WheelRadius, s.RearAxle),
        ];

        // Hood parts sit in the middle of the hood, following its slope.
        float hoodEnd = s.Front - s.NoseLength * 0.5f;
        float hoodZ = s.WindscreenBase + (hoodEnd - s.WindscreenBase) * 0.5f;
        float hoodLength = (hoodEnd - s.WindscreenBase) * 0.8f;
        float hoodWidth = profile.CabinHalfWidth(hoodZ) * 2f * 0.85f;
        Hood = new Mount(new Vector3(0f, profile.Top(hoodZ) + CarProfile.Crown - 0.004f, hoodZ), Pitch(profile.TopSlope(hoodZ)), new Vector3(hoodWidth, 1f, hoodLength));

        float roofZ = (s.WindscreenTop + s.RoofRear) * 0.5f;
        float roofHalf = profile.CabinHalfWidth(roofZ) - s.Tumblehome;
        Roof = new Mount(new Vector3(0f, profile.CabinTop(roofZ) + 0.027f, roofZ), Quaternion.Identity,
            new Vector3(roofHalf * 2f * 0.85f, 1f, (s.WindscreenTop - s.RoofRear) * 0.9f));

        // A boot lid carries the spoiler at its trailing edge; hatchbacks carry it on the roof's rear edge.
        if (profile.HasDeck)
        {
            float z = s.Rear + s.TailLength + 0.08f;
            Spoiler = new Mount(new Vector3(0f, profile.Top(z) + CarProfile.Crown - 0.01f, z), Quaternion.Identity, new Vector3(profile.HalfWidth(z) * 2f * 0.9f, 1f, 1f));
        }
        else if (profile.HasBed)
        {
            float z = s.Rear + 0.06f;
            Spoiler = new Mount(new Vector3(0f, s.DeckHeight, z), Quaternion.Identity, new Vector3(profile.HalfWidth(z) * 2f * 0.92f, 1f, 1f));
        }
        else
        {
            float z = s.RoofRear + 0.02f;
            Spoiler = new Mount(new Vector3(0f, profile.CabinTop(z) + 0.01f, z), Quaternion.Identity, new Vector3((profile.CabinHalfWidth(z) - s.Tumblehome) * 2f * 0.95f, 1f, 1f));
        }

        float exhaustY = profile.Bottom(s.Rear) - 0.03f;
        float exhaustX = profile.HalfWidth(s.Rear) * 0.55f;
        var back = new Vector3(1f, 1f, 1f);
        Exhausts = s.TwinExhaust
            ? [new Mount(new Vector3(-exhaustX, exhaustY, s.Rear + 0.04f), Quaternion.Identity, back), new Mount(new Vector3(exhaustX, exhaustY, s.Rear + 0.04f), Quaternion.Identity, back)]
            : [new Mount(new Vector3(exhaustX, exhaustY, s.Rear + 0.04f), Quaternion.Identity, back)];

        HeadLamps = FrontLamps(profile);
        TailLamps = RearLamps(profile);

        // Logos on the hood, either side of the centre line.
        float logoZ = hoodZ - hoodLength * 0.1f;
        float logoX = hoodWidth * 0.3f;
        float hoodSize = MathF.Min(0.34f, hoodLength * 0.45f);
        HoodLogos = [OnTop(profile, -logoX, logoZ, hoodSize), OnTop(profile, logoX, logoZ, hoodSize)];

        // Logos on the side glass, toward its rear.
        float glassZ = s.PaintedRearQuarter ? s.RoofRear + 0.18f : (s.RoofRear + s.WindscreenTop) * 0.5f - 0.25f;
        GlassLogos = [OnGlass(profile, -1, glassZ), OnGlass(profile, 1, glassZ)];

        float sideZ = (s.FrontAxle + s.RearAxle) * 0.5f;
        SideLogos = [OnSide(profile, -1, sideZ), OnSide(profile, 1, sideZ)];
    }

    public CarProfile Profile { get; }

    /// <summary>Wheel centres: front left, front right, rear left, rear right.</summary>
    public Vector3[] Wheels { get; }

    public Mount Hood { get; }
    public Mount Roof { get; }
    public Mount Spoiler { get; }
    public Mount[] Exhausts { get; }

    /// <summary>Lamp faces, left then right; the scale is the lamp's width and height.</summary>
    public Mount[] HeadLamps { get; }
    public Mount[] TailLamps { get; }

    /// <summary>Logo overlays, left then right; the scale is the decal's width and height.</summary>
    public Mount[] HoodLogos { get; }
    public Mount[] GlassLogos { get; }
    public Mount[] SideLogos { get; }

    private static Quaternion Pitch(float slope) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan(slope));

    private static Mount[] FrontLamps(CarProfile profile)
    {
        var s = profile.Shape;
        float width = MathF.Min(0.34f, s.HalfWidth * 0.36f);
        var result = new Mount[2];
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1f : 1f;
            if (s.NoseLength >= 0.25f)
            {
                // On the sloping nose, lying along it.
                float z = s.Front - s.NoseLength * 0.42f;
                float x = profile.HalfWidth(z) * 0.62f * sign;
                float y = profile.SurfaceHeight(z, x);
                float slope = (profile.SurfaceHeight(z + 0.02f, x) - profile.SurfaceHeight(z - 0.02f, x)) / 0.04f;
                Vector3 normal = Vector3.Normalize(new Vector3(0f, 1f, -slope));
                float along = MathF.Min(0.2f, s.NoseLength * 0.45f);
                result[side] = new Mount(new Vector3(x, y, z), Mount.Facing(normal, new Vector3(0f, 0.3f, -1f)), new Vector3(width, along, 1f));
            }
            else
            {
                // On the upright front face, under the hood's edge.
                float y = s.NoseHeight - 0.1f;
                float x = profile.HalfWidth(s.Front) * 0.66f * sign;
                result[side] = new Mount(new Vector3(x, y, s.Front), Quaternion.Identity, new Vector3(width, 0.12f, 1f));
            }
        }
        return result;
    }

    private static Mount[] RearLamps(CarProfile profile)
    {
        var s = profile.Shape;
        float top = profile.TailTop;
        float width = MathF.Min(0.36f, s.HalfWidth * 0.38f);
        float height = MathF.Min(0.13f, (top - profile.Bottom(s.Rear)) * 0.3f);
        var result = new Mount[2];
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1f : 1f;
            float x = profile.HalfWidth(s.Rear) * 0.64f * sign;
            result[side] = new Mount(new Vector3(x, top - height * 0.5f - 0.05f, s.Rear), Mount.Facing(-Vector3.UnitZ, Vector3.UnitY), new Vector3(width, height, 1f));
        }
        return result;
    }

    private static Mount OnTop(CarProfile profile, float x, float z, float size)
    {
        float y = profile.SurfaceHeight(z, x);
        float slopeZ = (profile.SurfaceHeight(z + 0.02f, x) - profile.SurfaceHeight(z - 0.02f, x)) / 0.04f;
        float slopeX = (profile.SurfaceHeight(z, x + 0.02f) - profile.SurfaceHeight(z, x - 0.02f)) / 0.04f;
        Vector3 normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        // Read from the front of the car: the picture's top points to the windscreen.
        return new Mount(new Vector3(x, y, z), Mount.Facing(normal, -Vector3.UnitZ), new Vector3(size, size, 1f));
    }

    private static Mount OnGlass(CarProfile profile, float sign, float z)
    {
        var ring = BodyRing.Cabin(profile, z, Surface.Glass, Surface.Paint);
        Vector2 low = ring.Points[BodyRing.CabinSide], high = ring.Points[BodyRing.CabinRail];
        Vector2 mid = (low + high) * 0.5f;
        Vector2 up2 = Vector2.Normalize(high - low);
        Vector3 up = new(up2.X * sign, up2.Y, 0f);
        Vector3 normal = Vector3.Normalize(new Vector3(up2.Y * sign, -up2.X, 0f));
        float size = MathF.Min(0.24f, (high - low).Length() * 0.7f);
        return new Mount(new Vector3(mid.X * sign, mid.Y, z), Mount.Facing(normal, up), new Vector3(size, size, 1f));
    }

    private static Mount OnSide(CarProfile profile, float sign, float z)
    {
        var ring = BodyRing.At(profile, z);
        Vector2 low = ring.Points[3], high = ring.Points[4];
        float y = (low.Y + high.Y) * 0.5f - 0.04f;
        float x = MathF.Max(low.X, high.X) * sign;
        float size = MathF.Min(0.42f, (high.Y - ring.Points[2].Y) * 1.1f);
        return new Mount(new Vector3(x, y, z), Mount.Facing(new Vector3(sign, 0f, 0f), Vector3.UnitY), new Vector3(size, size, 1f));
    }
}
