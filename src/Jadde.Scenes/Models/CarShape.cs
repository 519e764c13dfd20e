namespace Jadde.Scenes.Models;

/// <summary>
/// The proportions of a car body, in metres, in the car's own frame: origin on the ground midway
/// between the axles, x to the right, y up, z forward. Heights are above the ground.
/// </summary>
public sealed record CarShape
{
    public float Wheelbase { get; init; } = 2.6f;
    public float FrontOverhang { get; init; } = 0.85f;
    public float RearOverhang { get; init; } = 0.85f;

    /// <summary>Half the body's widest width.</summary>
    public float HalfWidth { get; init; } = 0.88f;

    /// <summary>Distance of each wheel's centre plane from the middle of the car.</summary>
    public float HalfTrack { get; init; } = 0.76f;

    public float WheelRadius { get; init; } = 0.32f;
    public float WheelWidth { get; init; } = 0.22f;

    /// <summary>Rim radius over tyre radius: low-profile tyres have a large ratio.</summary>
    public float RimRatio { get; init; } = 0.66f;

    public float GroundClearance { get; init; } = 0.16f;

    /// <summary>Top of the front bumper face, where the nose starts rising to the hood.</summary>
    public float NoseHeight { get; init; } = 0.55f;

    /// <summary>How far back the nose curves up from the bumper to the front of the hood.</summary>
    public float NoseLength { get; init; } = 0.35f;

    public float HoodFrontHeight { get; init; } = 0.78f;

    /// <summary>Height of the hood at the windscreen's foot.</summary>
    public float CowlHeight { get; init; } = 0.92f;

    /// <summary>Height of the rear deck at the rear window's foot.</summary>
    public float DeckHeight { get; init; } = 0.98f;

    /// <summary>Top of the tail, where the body turns down into the rear face.</summary>
    public float TailHeight { get; init; } = 0.95f;

    /// <summary>How far forward of the rear face the tail starts curving down.</summary>
    public float TailLength { get; init; } = 0.2f;

    public float RoofHeight { get; init; } = 1.42f;

    /// <summary>Forward position of the windscreen's foot.</summary>
    public float WindscreenBase { get; init; } = 0.75f;

    /// <summary>Forward position of the windscreen's top edge (the roof's front).</summary>
    public float WindscreenTop { get; init; } = 0f;

    /// <summary>Forward position of the roof's rear edge.</summary>
    public float RoofRear { get; init; } = -1f;

    /// <summary>Forward position of the rear window's foot.</summary>
    public float RearWindowBase { get; init; } = -1.5f;

    /// <summary>How much narrower the roof is than the cabin's foot, on each side.</summary>
    public float Tumblehome { get; init; } = 0.14f;

    /// <summary>How far the cabin's foot sits inside the body's side.</summary>
    public float CabinInset { get; init; } = 0.08f;

    /// <summary>Extra half width over each wheel (flared arches).</summary>
    public float ArchFlare { get; init; }

    /// <summary>How much the ends narrow in plan, as a share of the half width.</summary>
    public float PlanRounding { get; init; } = 0.1f;

    /// <summary>Black pillar between the front and rear side windows (four-door cars).</summary>
    public bool CentrePillar { get; init; }

    /// <summary>The rear quarter of the cabin's side is painted, not glazed (coupés, sedans).</summary>
    public bool PaintedRearQuarter { get; init; }

    /// <summary>An open load bed behind the cab, from the cab's back to the tail, with its floor at this height (0: none).</summary>
    public float BedFloorHeight { get; init; }

    /// <summary>Two exhaust tips, one each side, instead of one on the right.</summary>
    public bool TwinExhaust { get; init; }

    public float FrontAxle => Wheelbase * 0.5f;
    public float RearAxle => -Wheelbase * 0.5f;
    public float Front => FrontAxle + FrontOverhang;
    public float Rear => RearAxle - RearOverhang;
    public float Length => Front - Rear;
}
