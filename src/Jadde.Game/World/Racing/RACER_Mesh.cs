namespace Jadde.Game.World.Racing;

/// <summary>Gives the rival one body shape chosen at random.</summary>
public sealed class RACER_Mesh : Behaviour
{
    public Mesh[] Meshes = [];

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter is null || Meshes.Length == 0) return;
        filter.sharedMesh = Meshes[Random.Range(0, Meshes.Length)];
    }
}
