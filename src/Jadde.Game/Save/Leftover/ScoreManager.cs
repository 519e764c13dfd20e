namespace Jadde.Game.Save.Leftover;

/// <summary>A leftover score: the back key (Escape) clears the plain "Score" entry, which nothing else reads.</summary>
public sealed class ScoreManager : Behaviour
{
    public const string ScoreKey = "Score";

    protected override void Start() => Prefs.GetInt(ScoreKey);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Prefs.SetInt(ScoreKey, 0);
    }

    public void UpdateScore(int value) { }
}
