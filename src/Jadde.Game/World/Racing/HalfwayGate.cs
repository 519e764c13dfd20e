using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// Half way round a circuit whose grid lies just past its finish: the finish line only comes into
/// the race once a car has passed here, so backing over it at the start finishes nothing.
/// </summary>
public sealed class HalfwayGate : Behaviour
{
    public GameObject? finishLine;

    public override void OnTriggerEnter(Collider other)
    {
        if (finishLine is not null && !finishLine.activeSelf) finishLine.SetActive(true);
    }
}
