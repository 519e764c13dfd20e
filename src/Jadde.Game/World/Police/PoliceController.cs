using Jadde.Game.World.Car;

namespace Jadde.Game.World.Police;

/// <summary>
/// The life of one police car: a second after it is made it arms, and from then on it destroys the
/// car in the first frame its chase AI has no target within reach.
/// </summary>
public sealed class PoliceController : Behaviour
{
    public const float ArmDelay = 1f;

    public GameChaseAI? AI;
    public bool armed;

    protected override void Start() => StartCoroutine(ArmAfterDelay());

    private IEnumerator ArmAfterDelay()
    {
        yield return new WaitForSeconds(ArmDelay);
        armed = true;
    }

    protected override void Update()
    {
        if (!armed) return;
        // A car without its chase AI can never chase, so it goes as one that lost the player.
        if (AI is null || !AI || !AI.IsClose) Destroy(gameObject);
    }
}
