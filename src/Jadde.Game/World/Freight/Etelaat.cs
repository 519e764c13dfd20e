namespace Jadde.Game.World.Freight;

/// <summary>The job info panel: mirrors the job menu's destination letter and company name while a job runs.</summary>
public sealed class Etelaat : Behaviour
{
    public Text Neshan = null!;
    public Text NeshanFarsi = null!;
    public MenuBar Menu = null!;

    protected override void Update()
    {
        Neshan.text = Menu.Neshan.text;
        NeshanFarsi.text = Menu.NeshanFarsi.text;
    }
}
