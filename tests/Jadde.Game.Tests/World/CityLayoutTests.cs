using Jadde.Scenes.City;

namespace Jadde.Game.Tests.World;

public class CityLayoutTests
{
    private static readonly CityLayout City = CityLayout.Keldrin;

    [Theory]
    [InlineData(LotUse.FreightCompany, 6)]
    [InlineData(LotUse.Destination, 6)]
    [InlineData(LotUse.FuelStation, 2)]
    [InlineData(LotUse.PoliceStation, 1)]
    [InlineData(LotUse.Ramp, 1)]
    public void The_city_keeps_enough_lots_for_each_use(LotUse use, int needed)
    {
        for (int i = 0; i < needed; i++) Assert.Equal(use, City.LotFor(use, i).Use);
        Assert.Throws<ArgumentOutOfRangeException>(() => City.LotFor(use, City.Lots.Count(l => l.Use == use)));
    }

    [Fact]
    public void Every_lot_opens_onto_a_street_and_no_two_overlap()
    {
        foreach (var lot in City.Lots)
        {
            Assert.Equal(1f, lot.Facing.Length(), 3);
            Assert.True(OnRoad(lot.Entrance + lot.Facing * (CityLayout.SidewalkWidth + 1f)), $"{lot.Use} at {lot.Centre} faces no street");
        }
        for (int i = 0; i < City.Lots.Count; i++)
            for (int j = i + 1; j < City.Lots.Count; j++)
            {
                var (a, b) = (City.Lots[i], City.Lots[j]);
                bool apart = MathF.Abs(a.Centre.X - b.Centre.X) >= (a.Size.X + b.Size.X) * 0.5f - 0.01f
                    || MathF.Abs(a.Centre.Z - b.Centre.Z) >= (a.Size.Y + b.Size.Y) * 0.5f - 0.01f;
                Assert.True(apart, $"lots {i} and {j} overlap");
            }
    }

    [Fact]
    public void Lane_loops_run_on_the_streets_with_the_traffic_on_the_right()
    {
        foreach (var loop in City.LaneLoops)
            for (int i = 0; i < loop.Count; i++)
            {
                var from = loop[i];
                var to = loop[(i + 1) % loop.Count];
                var middle = (from + to) * 0.5f;
                Assert.True(OnRoad(middle), $"lane point {middle} is off the streets");
                // Facing along the lane, the street's centre line lies to the driver's left.
                var heading = Vector3.Normalize(to - from);
                var right = new Vector3(heading.Z, 0f, -heading.X);
                bool eastWest = MathF.Abs(heading.X) > 0.5f;
                float across = eastWest ? middle.Z : middle.X;
                float line = NearestStreetLine(across);
                float side = eastWest ? (line - middle.Z) * right.Z : (line - middle.X) * right.X;
                Assert.True(side < 0f, $"lane at {middle} heading {heading} drives on the left");
            }
    }

    [Fact]
    public void Sidewalk_loops_stay_on_the_pavement_and_spawns_on_the_road()
    {
        foreach (var loop in City.SidewalkLoops)
            foreach (var p in loop) Assert.False(OnRoad(p), $"walkway point {p} is on a street");
        Assert.True(OnRoad(City.PlayerSpawn));
        Assert.All(City.PoliceSpawns, p => Assert.True(OnRoad(p)));
        Assert.True(City.Extent.Contains(City.DriftSpawn) && City.Extent.Contains(City.RampSpawn));
    }

    private static float NearestStreetLine(float v)
    {
        float best = City.StreetLine(0);
        for (int i = 1; i <= CityLayout.Blocks; i++)
            if (MathF.Abs(City.StreetLine(i) - v) < MathF.Abs(best - v)) best = City.StreetLine(i);
        return best;
    }

    private static bool OnRoad(Vector3 p) => City.Roads.Any(r =>
    {
        var along = r.Direction;
        var offset = p - r.Start;
        float t = Vector3.Dot(offset, along);
        float across = (offset - along * t).Length();
        return t >= -0.01f && t <= r.Length + 0.01f && across <= r.Width * 0.5f + 0.01f;
    });
}
