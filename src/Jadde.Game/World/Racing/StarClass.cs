namespace Jadde.Game.World.Racing;

/// <summary>Three star images and, on the finish panel, the times that earn them.</summary>
public sealed class StarClass
{
    public float Star1Time;
    public float Star2Time;
    public float Star3Time;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
}
