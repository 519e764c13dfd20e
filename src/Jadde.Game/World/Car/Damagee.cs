namespace Jadde.Game.World.Car;

/// <summary>The damage setting's entry: set to 1 the first time a level starts. Cars take no damage either way.</summary>
public sealed class Damagee : Behaviour
{
    public const string Key = "Damage";

    public Button? DamageBTN;
    public Text? DamageText;

    protected override void Start()
    {
        if (Prefs.GetInt(Key) == 0) Prefs.SetInt(Key, 1);
    }
}
