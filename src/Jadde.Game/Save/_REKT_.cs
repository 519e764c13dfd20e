using Jadde.Platform.UI;

namespace Jadde.Game.Save;

/// <summary>A gold label: the balance with grouped digits, "0" for no gold or a debt.</summary>
public sealed class _REKT_ : Behaviour
{
    public O_O O_O = null!;
    public Text TXT = null!;

    /// <summary>The stored text last shown, so an unchanged balance costs no formatting.</summary>
    private string? shownFrom;

    protected override void Start()
    {
        string stored = O_O.LS(O_O.GoldKey);
        if (Gold.TryParse(stored, out int balance)) TXT.text = Gold.Format(balance);
    }

    protected override void Update()
    {
        string stored = O_O.LS(O_O.GoldKey);
        if (ReferenceEquals(stored, shownFrom)) return;
        if (!Gold.TryParse(stored, out int balance)) return;
        TXT.text = Gold.Label(balance);
        shownFrom = stored;
    }
}
