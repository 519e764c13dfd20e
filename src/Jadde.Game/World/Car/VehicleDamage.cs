namespace Jadde.Game.World.Car;

/// <summary>The mesh-damage settings of a car. Cars in this game are never dented, so collisions change nothing.</summary>
public sealed class VehicleDamage : Behaviour
{
    public float maxMoveDelta = 1f;
    public float maxCollisionStrength = 50f;
    public float YforceDamp = 0.1f;
    public float demolutionRange = 0.5f;
    public float impactDirManipulator;
    public AudioSource? crashSound;
    public List<MeshFilter> optionalMeshList = new();

    private MeshFilter[] meshFilters = [];
    private float sqrDemolutionRange;

    /// <summary>The meshes a dent would change: the chosen list, else every mesh of the car.</summary>
    public IReadOnlyList<MeshFilter> MeshFilters => meshFilters;

    protected override void Start()
    {
        meshFilters = optionalMeshList.Count > 0 ? optionalMeshList.ToArray() : GetComponentsInChildren<MeshFilter>(true);
        sqrDemolutionRange = demolutionRange * demolutionRange;
    }

    public float SqrDemolutionRange => sqrDemolutionRange;
}
