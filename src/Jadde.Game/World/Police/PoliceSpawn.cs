namespace Jadde.Game.World.Police;

/// <summary>
/// The level's police spawner: keeps at most one police car. A call finding no police car from the
/// previous call makes one at a spawn point drawn at random, then every call notes the police cars
/// there are now.
/// </summary>
public sealed class PoliceSpawn : Behaviour
{
    public const string PoliceTag = "PoliceCar";

    /// <summary>The spawn index is drawn from 0 up to this, exclusive.</summary>
    public const int SpawnChoices = 4;

    public Prefab? PoliceCar;
    public GameObject?[] Spawns = [];

    /// <summary>The police cars found at the end of the last call; a car destroyed since still counts.</summary>
    public readonly List<GameObject> ha = new();

    protected override void Start() => SpawnPolice();

    public void SpawnPolice()
    {
        if (ha.Count == 0) Spawn();
        gameObject.scene.FindGameObjectsWithTag(PoliceTag, ha);
    }

    private void Spawn()
    {
        int r = Random.Range(0, SpawnChoices);
        // With fewer than four points an index past the end would crash the call; it wraps round instead.
        if (Spawns.Length == 0) return;
        if (r >= Spawns.Length) r %= Spawns.Length;
        var point = Spawns[r];
        if (point is null || PoliceCar is null) return;
        point.SetActive(true);
        EngineObject.Instantiate(PoliceCar, point.transform.position, point.transform.rotation);
    }
}
