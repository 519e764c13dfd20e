namespace Jadde.Game.Frontend;

/// <summary>A tip drawn at random from the list each time the scene starts, shown in the label on this object.</summary>
public sealed class Msges : Behaviour
{
    public List<string> Msgs = new();

    /// <summary>With no tips the label keeps its own text.</summary>
    protected override void Start()
    {
        if (Msgs.Count == 0) return;
        GetComponent<Text>()!.text = Msgs[Random.Range(0, Msgs.Count)];
    }
}
