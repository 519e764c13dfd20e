using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

public static partial class CarCatalogue
{
    // Car 0's save name is the first-run car name, so its part records match before any selection.
    private static readonly CarDefinition[] Definitions =
    [
        new(0, "LJHEFJWFJWBF", "Sahra", 0, 0.30f, 0.35f, true,
            Color.FromHex("#14A3A8"), Color.FromHex("#F2F2F2"),
            new CarShape
            {
                Wheelbase = 2.5f, FrontOverhang = 0.72f, RearOverhang = 0.6f, HalfWidth = 0.85f, HalfTrack = 0.73f,
                WheelRadius = 0.31f, WheelWidth = 0.2f, RimRatio = 0.62f, GroundClearance = 0.15f,
                NoseHeight = 0.56f, NoseLength = 0.32f, HoodFrontHeight = 0.78f, CowlHeight = 0.93f,
                DeckHeight = 1.0f, TailHeight = 1.0f, TailLength = 0.08f, RoofHeight = 1.47f,
                WindscreenBase = 0.82f, WindscreenTop = 0.02f, RoofRear = -1.52f, RearWindowBase = -1.78f,
                Tumblehome = 0.12f, CabinInset = 0.07f, PlanRounding = 0.12f, CentrePillar = true,
            },
            1050f, 150f, 170f),
        new(1, "QRMZTKAWPLDS", "Alborz", 6000, 0.42f, 0.45f, true,
            Color.FromHex("#2457C5"), Color.FromHex("#D9DEE6"),
            new CarShape
            {
                Wheelbase = 2.75f, FrontOverhang = 0.95f, RearOverhang = 1.0f, HalfWidth = 0.9f, HalfTrack = 0.77f,
                WheelRadius = 0.33f, WheelWidth = 0.22f, RimRatio = 0.64f, GroundClearance = 0.15f,
                NoseHeight = 0.58f, NoseLength = 0.38f, HoodFrontHeight = 0.79f, CowlHeight = 0.94f,
                DeckHeight = 1.0f, TailHeight = 0.98f, TailLength = 0.18f, RoofHeight = 1.44f,
                WindscreenBase = 0.72f, WindscreenTop = -0.08f, RoofRear = -1.02f, RearWindowBase = -1.6f,
                Tumblehome = 0.14f, CabinInset = 0.08f, PlanRounding = 0.1f, CentrePillar = true, PaintedRearQuarter = true,
            },
            1350f, 190f, 190f),
        new(2, "VHXNYCBOGUTE", "Shahab", 12000, 0.52f, 0.56f, true,
            Color.FromHex("#F07A18"), Color.FromHex("#1C1C1C"),
            new CarShape
            {
                Wheelbase = 2.65f, FrontOverhang = 0.92f, RearOverhang = 0.92f, HalfWidth = 0.9f, HalfTrack = 0.78f,
                WheelRadius = 0.335f, WheelWidth = 0.24f, RimRatio = 0.68f, GroundClearance = 0.13f,
                NoseHeight = 0.5f, NoseLength = 0.42f, HoodFrontHeight = 0.72f, CowlHeight = 0.88f,
                DeckHeight = 0.96f, TailHeight = 0.94f, TailLength = 0.16f, RoofHeight = 1.34f,
                WindscreenBase = 0.62f, WindscreenTop = -0.34f, RoofRear = -0.95f, RearWindowBase = -1.72f,
                Tumblehome = 0.16f, CabinInset = 0.1f, PlanRounding = 0.1f, PaintedRearQuarter = true,
            },
            1300f, 260f, 215f),
        new(3, "KDPWQEIRUZMN", "Rakhsh", 20000, 0.78f, 0.62f, true,
            Color.FromHex("#B3121F"), Color.FromHex("#F5F5F5"),
            new CarShape
            {
                Wheelbase = 2.8f, FrontOverhang = 1.0f, RearOverhang = 1.0f, HalfWidth = 0.95f, HalfTrack = 0.8f,
                WheelRadius = 0.35f, WheelWidth = 0.27f, RimRatio = 0.62f, GroundClearance = 0.14f,
                NoseHeight = 0.74f, NoseLength = 0.12f, HoodFrontHeight = 0.86f, CowlHeight = 0.96f,
                DeckHeight = 1.0f, TailHeight = 0.97f, TailLength = 0.08f, RoofHeight = 1.36f,
                WindscreenBase = 0.32f, WindscreenTop = -0.42f, RoofRear = -1.08f, RearWindowBase = -1.62f,
                Tumblehome = 0.16f, CabinInset = 0.12f, PlanRounding = 0.04f, ArchFlare = 0.03f,
                PaintedRearQuarter = true, TwinExhaust = true,
            },
            1600f, 420f, 225f),
        new(4, "ZTYBNMXOAQWL", "Tondar", 35000, 0.72f, 0.78f, false,
            Color.FromHex("#F2C40F"), Color.FromHex("#111111"),
            new CarShape
            {
                Wheelbase = 2.5f, FrontOverhang = 0.95f, RearOverhang = 0.92f, HalfWidth = 0.92f, HalfTrack = 0.79f,
                WheelRadius = 0.34f, WheelWidth = 0.27f, RimRatio = 0.72f, GroundClearance = 0.12f,
                NoseHeight = 0.44f, NoseLength = 0.55f, HoodFrontHeight = 0.64f, CowlHeight = 0.82f,
                DeckHeight = 0.92f, TailHeight = 0.9f, TailLength = 0.2f, RoofHeight = 1.26f,
                WindscreenBase = 0.45f, WindscreenTop = -0.38f, RoofRear = -0.82f, RearWindowBase = -1.62f,
                Tumblehome = 0.18f, CabinInset = 0.12f, PlanRounding = 0.12f, ArchFlare = 0.04f,
                PaintedRearQuarter = true, TwinExhaust = true,
            },
            1400f, 380f, 255f),
        new(5, "PWOEIRUTYAHS", "Zagros", 50000, 0.66f, 0.46f, true,
            Color.FromHex("#2E6B3A"), Color.FromHex("#C9C1A8"),
            new CarShape
            {
                Wheelbase = 3.2f, FrontOverhang = 0.95f, RearOverhang = 1.05f, HalfWidth = 0.96f, HalfTrack = 0.82f,
                WheelRadius = 0.41f, WheelWidth = 0.28f, RimRatio = 0.58f, GroundClearance = 0.26f,
                NoseHeight = 0.98f, NoseLength = 0.12f, HoodFrontHeight = 1.12f, CowlHeight = 1.2f,
                DeckHeight = 1.22f, TailHeight = 1.22f, TailLength = 0.04f, RoofHeight = 1.86f,
                WindscreenBase = 1.02f, WindscreenTop = 0.42f, RoofRear = -0.42f, RearWindowBase = -0.5f,
                Tumblehome = 0.12f, CabinInset = 0.08f, PlanRounding = 0.05f, ArchFlare = 0.03f,
                BedFloorHeight = 0.86f,
            },
            2100f, 430f, 175f),
        new(6, "MXNCBVLAKSJD", "Kavir", 75000, 0.7f, 0.52f, true,
            Color.FromHex("#C49A5A"), Color.FromHex("#2B2B2B"),
            new CarShape
            {
                Wheelbase = 2.85f, FrontOverhang = 0.9f, RearOverhang = 0.95f, HalfWidth = 0.95f, HalfTrack = 0.81f,
                WheelRadius = 0.39f, WheelWidth = 0.26f, RimRatio = 0.62f, GroundClearance = 0.23f,
                NoseHeight = 0.88f, NoseLength = 0.22f, HoodFrontHeight = 1.04f, CowlHeight = 1.12f,
                DeckHeight = 1.16f, TailHeight = 1.16f, TailLength = 0.05f, RoofHeight = 1.78f,
                WindscreenBase = 0.95f, WindscreenTop = 0.2f, RoofRear = -1.72f, RearWindowBase = -1.86f,
                Tumblehome = 0.1f, CabinInset = 0.07f, PlanRounding = 0.07f, ArchFlare = 0.02f,
                CentrePillar = true, TwinExhaust = true,
            },
            1950f, 400f, 200f),
        new(7, "YGQTRFEWDCVB", "Simorgh", 120000, 0.96f, 0.97f, false,
            Color.FromHex("#7B2FBE"), Color.FromHex("#E8E8E8"),
            new CarShape
            {
                Wheelbase = 2.66f, FrontOverhang = 1.0f, RearOverhang = 0.86f, HalfWidth = 0.99f, HalfTrack = 0.84f,
                WheelRadius = 0.345f, WheelWidth = 0.3f, RimRatio = 0.74f, GroundClearance = 0.1f,
                NoseHeight = 0.36f, NoseLength = 0.7f, HoodFrontHeight = 0.56f, CowlHeight = 0.74f,
                DeckHeight = 0.9f, TailHeight = 0.88f, TailLength = 0.16f, RoofHeight = 1.13f,
                WindscreenBase = 0.98f, WindscreenTop = 0.06f, RoofRear = -0.48f, RearWindowBase = -1.55f,
                Tumblehome = 0.2f, CabinInset = 0.16f, PlanRounding = 0.14f, ArchFlare = 0.05f,
                PaintedRearQuarter = true, TwinExhaust = true,
            },
            1450f, 620f, 320f),
    ];
}
