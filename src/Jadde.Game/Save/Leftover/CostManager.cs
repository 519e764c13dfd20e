namespace Jadde.Game.Save.Leftover;

/// <summary>A leftover of an older gold scheme: every cost is 0.</summary>
public sealed class CostManager : Behaviour
{
    public int Cost() => 0;
}
