using Jadde.Platform.Physics;

namespace Jadde.Game.World.Freight;

/// <summary>
/// Hangs the trucks' loads behind the player's car as soon as the car is in the level (and again on a
/// car that replaces it), hidden, with the load display on the car that shows the running job's load.
/// </summary>
public sealed class TankerHitch : Behaviour
{
    public const string PlayerTag = "_PLAYER";

    /// <summary>The loads of trucks 1 to 8, each built with its towing eye at its origin, facing +z.</summary>
    public List<Prefab> Loads = new();

    /// <summary>The towing eye's height above the car's origin.</summary>
    public float hitchHeight = 0.45f;

    /// <summary>From the towing eye back to the trailer's axles.</summary>
    public float axleDistance = 7f;

    private GameObject? car;

    protected override void Update()
    {
        if (car != null) return;
        var player = GameObject.FindWithTag(PlayerTag);
        if (player is null) return;
        car = player;
        Hitch(player);
    }

    private void Hitch(GameObject player)
    {
        var hitch = new GameObject("Hitch");
        hitch.transform.SetParent(player.transform, false);
        hitch.transform.localPosition = new Vector3(0f, hitchHeight, RearOf(player) - 0.35f);
        var swivel = new GameObject("Trailer");
        swivel.transform.SetParent(hitch.transform, false);
        swivel.AddComponent<TrailerFollow>().axleDistance = axleDistance;

        var loads = new GameObject[Loads.Count];
        for (int i = 0; i < loads.Length; i++)
        {
            var load = Instantiate(Loads[i], swivel.transform);
            load.transform.localPosition = new Vector3(0f, -hitchHeight, 0f);
            load.transform.localRotation = Quaternion.Identity;
            load.SetActive(false);
            loads[i] = load;
        }
        player.AddComponent<TankerManager>().Tankers = loads;
    }

    /// <summary>The back of the car's body collider along its length, in the car's frame; the car's origin without one.</summary>
    private static float RearOf(GameObject player)
    {
        float rear = 0f;
        bool any = false;
        foreach (var box in player.GetComponentsInChildren<BoxCollider>())
        {
            if (!box.gameObject.CompareTag(FreightKeys.CarBodyTag)) continue;
            var back = box.center - new Vector3(0f, 0f, box.size.Z / 2f);
            float z = player.transform.InverseTransformPoint(box.transform.TransformPoint(back)).Z;
            rear = any ? MathF.Min(rear, z) : z;
            any = true;
        }
        return rear;
    }
}
