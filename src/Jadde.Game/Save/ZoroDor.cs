namespace Jadde.Game.Save;

/// <summary>A bonus object: 450 gold every time it starts, that is, at every load of its scene.</summary>
public sealed class ZoroDor : Behaviour
{
    public const int BonusGold = 450;

    public O_O O_O = null!;

    protected override void Start() => Gold.TryChange(O_O, BonusGold);
}
