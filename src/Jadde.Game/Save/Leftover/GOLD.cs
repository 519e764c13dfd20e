namespace Jadde.Game.Save.Leftover;

/// <summary>
/// A leftover of an older gold scheme: one live copy per game, holding the plain "Gold" entry read at
/// start. Nothing else reads it; the real balance is "REKT".
/// </summary>
public sealed class GOLD : Behaviour
{
    public const string GoldKey = "Gold";

    public float minEventTime = 2f;
    public float maxEventTime = 3f;
    public int score;
    public int lives = 3;

    /// <summary>The one live copy of this game host; a copy destroyed with an earlier scene counts as none.</summary>
    public static GOLD? instance
    {
        get
        {
            var live = Holder.Of(GameHost.RequireCurrent()).instance;
            return live ? live : null;
        }
        private set => Holder.Of(GameHost.RequireCurrent()).instance = value;
    }

    /// <summary>The first copy loaded stays the only one: a later one takes its own object away.</summary>
    protected override void Awake()
    {
        if (instance is null) instance = this;
        else Destroy(gameObject);
    }

    protected override void Start() => score = Prefs.GetInt(GoldKey);

    public int VALUE() => 0;

    private sealed class Holder
    {
        public GOLD? instance;

        public static Holder Of(GameHost host)
        {
            var holder = host.GetService<Holder>();
            if (holder is null) host.SetService(holder = new Holder());
            return holder;
        }
    }
}
