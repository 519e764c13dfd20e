namespace Jadde.Game.Garage;

/// <summary>Dresses a freshly spawned car once more, 0.4 s after it starts, when the level has settled.</summary>
public sealed class SportUpdateCall : Behaviour
{
    public const float DelaySeconds = 0.4f;

    public UpdateAllSaves UPDATE = null!;

    protected override void Start() => StartCoroutine(ApplyAfterDelay());

    private IEnumerator ApplyAfterDelay()
    {
        yield return new WaitForSeconds(DelaySeconds);
        if (UPDATE) UPDATE.UPDATE_CALL();
    }
}
