namespace Jadde.Game.World.DrivingScreen;

/// <summary>A keyboard shortcut for the on-screen button on the same object: the key's press is a tap.</summary>
public sealed class RunButton : Behaviour
{
    public KeyCode keyPress;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is not null && Input.GetKeyDown(keyPress)) button.onClick.Invoke();
    }
}
