namespace Jadde.Game.World.Racing;

/// <summary>Paints the rival's body in the colour of one swatch chosen at random.</summary>
public sealed class RACER_Body : Behaviour
{
    public Image[] Colors = [];

    protected override void Start()
    {
        var body = GetComponent<MeshRenderer>();
        // With no swatch the body keeps its own paint.
        if (body is null || Colors.Length == 0) return;
        body.material.color = Colors[Random.Range(0, Colors.Length)].color;
    }
}
