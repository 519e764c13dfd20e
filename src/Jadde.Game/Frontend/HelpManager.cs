using Jadde.Platform.UI;

namespace Jadde.Game.Frontend;

/// <summary>The first-run help: shown at every start until its OK button has been pressed once.</summary>
public sealed class HelpManager : Behaviour
{
    public const string Key = "Help";

    public GameObject HelpUI = null!;
    public Button OK = null!;

    protected override void Start()
    {
        if (Prefs.GetInt(Key) == 0) HelpUI.SetActive(true);
        OK.onClick.AddListener(closeHelp);
    }

    public void closeHelp()
    {
        Prefs.SetInt(Key, 1);
        HelpUI.SetActive(false);
    }
}
