using Jadde.Platform.Audio;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Ads;

/// <summary>
/// The rewarded-video advert service, as a local stand-in for the advert network's client: the same
/// calls and listener slots. Every call returns at once and answers later, on the main thread, through
/// a listener. "Showing" an advert opens a short full-screen advert drawn by the interface; closing it
/// after its countdown earns the unit's reward. One service per game host, kept across scene loads.
/// </summary>
/// <remarks>
/// Answers come after <see cref="AdvertSettings.AnswerDelay"/> seconds of real time, so they keep
/// coming while the game is paused. When an advert closes after a full view, the result is reported
/// before the reward: a game that shows a message from both listeners is left showing the reward's.
/// </remarks>
public sealed class Tapligh
{
    private readonly GameHost host;
    private readonly List<Answer> answers = new();
    private readonly List<Answer> due = new();
    private readonly Dictionary<string, string> loadedTokens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Issued> tokens = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private string? appToken;
    private bool logCalls;
    private int issuedCount;
    private AdvertScreen? screen;
    private Showing showing;
    private float pausedTimeScale;
    private bool pausedAudio;

    private Tapligh(GameHost host) => this.host = host;

    /// <summary>The running host's service, made on first use.</summary>
    public static Tapligh Instance => Of(GameHost.RequireCurrent());

    public static Tapligh Of(GameHost host)
    {
        var service = host.GetService<Tapligh>();
        if (service is null) host.SetService(service = new Tapligh(host));
        return service;
    }

    // ---- listener slots: each holds one listener, and a new assignment replaces it ----

    /// <summary>How showing an advert ended, with the network's text.</summary>
    public Action<AdResult, string>? onAdResultListener { get; set; }

    /// <summary>An advert of the unit (first argument) is loaded; the second is its token.</summary>
    public Action<string, string>? onLoadReadyListener { get; set; }

    public Action<string, LoadError>? onLoadErrorListener { get; set; }

    /// <summary>The advert earned its reward; the argument is the unit's reward as text.</summary>
    public Action<string>? onRewardReadyListener { get; set; }

    public Action<TokenVerifyResult>? onTokenVerifyFinishedListener { get; set; }

    /// <summary>Test hook: while set, every load fails with this reason.</summary>
    public LoadError? FailLoadsWith { get; set; }

    /// <summary>The advert screen on show, or null.</summary>
    public AdvertScreen? Screen => screen ? screen : null;

    private AdvertSettings Settings => AdvertSettings.Of(host);

    private double Now => host.Time.realtimeSinceStartup;

    // ---- calls ----

    /// <summary>Starts the service with the app's token; with the flag set each call is noted in the log.</summary>
    public void InitializeTapligh(string? appToken, bool logCalls)
    {
        this.appToken = appToken;
        this.logCalls = logCalls;
        if (!AdvertSettings.IsAppToken(appToken))
            Log.WarningOnce("advert-token-form", $"The advert app token {AdvertSettings.Redact(appToken)} is not in the network's form; no advert will load.");
        Note($"advert service started with app token {AdvertSettings.Redact(appToken)}");
        Attach();
    }

    /// <summary>Loads an advert of the unit; answers through the load-ready or the load-error listener.</summary>
    public void LoadAd(string? unitCode)
    {
        Attach();
        string code = unitCode ?? "";
        Note($"advert load asked for unit '{Printable(code)}'");
        if (!loading.Add(code)) return;
        answers.Add(new Answer(Now + Settings.AnswerDelay, AnswerKind.Load, code));
    }

    /// <summary>Shows the loaded advert of the unit; answers through the result and, for a full view, the reward listener.</summary>
    public void ShowAd(string? unitCode)
    {
        Attach();
        string code = unitCode ?? "";
        Note($"advert show asked for unit '{Printable(code)}'");
        AdResult? refusal = null;
        if (!IsKnownApp()) refusal = AdResult.BAD_TOKEN_USED;
        else if (Screen is not null) refusal = AdResult.INTERNAL_ERROR;
        else if (!loadedTokens.Remove(code, out var token)) refusal = AdResult.NO_AD_READY;
        else if (Now > tokens[token].issuedAt + Settings.TokenLifetime) refusal = AdResult.TOKEN_EXPIRED;
        else if (host.ActiveScene is null) refusal = AdResult.INTERNAL_ERROR;
        else Open(code, token);
        if (refusal is { } result) answers.Add(new Answer(Now, AnswerKind.Result, code, result: result));
    }

    /// <summary>Asks after an advert's token; answers through the token-verification listener.</summary>
    public void VerifyToken(string? token)
    {
        Attach();
        Note($"advert token check asked for {AdvertSettings.Redact(token)}");
        answers.Add(new Answer(Now + Settings.AnswerDelay, AnswerKind.Verify, token ?? ""));
    }

    // ---- the advert screen ----

    private void Open(string code, string token)
    {
        var issued = tokens[token];
        tokens[token] = issued with { used = true };
        showing = new Showing(code, Now + Settings.ViewSeconds);
        pausedTimeScale = Time.timeScale;
        pausedAudio = AudioListener.pause;
        Time.timeScale = 0f;
        AudioListener.pause = true;
        screen = AdvertScreen.Open(this, showing.endsAt);
    }

    internal double RealNow => Now;

    /// <summary>The player closed the advert: a full view earns the reward, an early close earns nothing.</summary>
    internal void Closed(AdvertScreen closing)
    {
        if (!ReferenceEquals(closing, screen)) return;
        bool fullView = Now >= showing.endsAt;
        EndShowing();
        EngineObject.Destroy(closing.gameObject);
        answers.Add(new Answer(Now, AnswerKind.Result, showing.code,
            result: fullView ? AdResult.AD_VIDEO_CLOSED_AFTER_FULL_VIEW : AdResult.AD_VIDEO_CLOSED_ON_VIEW));
        if (fullView)
        {
            string reward = Settings.UnitWithCode(showing.code)?.Reward ?? "";
            answers.Add(new Answer(Now, AnswerKind.Reward, reward));
        }
    }

    /// <summary>The screen went with its scene before it was closed: the advert ends unseen.</summary>
    internal void Lost(AdvertScreen lost)
    {
        if (!ReferenceEquals(lost, screen)) return;
        EndShowing();
        answers.Add(new Answer(Now, AnswerKind.Result, showing.code, result: AdResult.AD_VIDEO_CLOSED_ON_VIEW));
    }

    private void EndShowing()
    {
        screen = null;
        // Give back the pause only if nothing else changed it meanwhile.
        if (Time.timeScale == 0f) Time.timeScale = pausedTimeScale;
        if (AudioListener.pause) AudioListener.pause = pausedAudio;
    }

    // ---- answering ----

    /// <summary>Delivers the answers that are due; the scene's ticker calls it once a frame.</summary>
    internal void Tick()
    {
        if (answers.Count == 0) return;
        double now = Now;
        due.Clear();
        int kept = 0;
        for (int i = 0; i < answers.Count; i++)
        {
            if (answers[i].dueAt <= now) due.Add(answers[i]);
            else answers[kept++] = answers[i];
        }
        if (due.Count == 0) return;
        answers.RemoveRange(kept, answers.Count - kept);
        // Listeners may call back in (a loaded advert is shown at once): work from a copy.
        var batch = due.ToArray();
        due.Clear();
        foreach (var answer in batch) Deliver(answer);
    }

    private void Deliver(in Answer answer)
    {
        switch (answer.kind)
        {
            case AnswerKind.Load:
                loading.Remove(answer.subject);
                var error = LoadOutcome(answer.subject);
                if (error is { } reason)
                {
                    Note($"advert load failed: {reason}");
                    onLoadErrorListener?.Invoke(answer.subject, reason);
                }
                else
                {
                    onLoadReadyListener?.Invoke(answer.subject, Issue(answer.subject));
                }
                break;
            case AnswerKind.Result:
                Note($"advert result: {answer.result}");
                onAdResultListener?.Invoke(answer.result, "");
                break;
            case AnswerKind.Reward:
                onRewardReadyListener?.Invoke(answer.subject);
                break;
            case AnswerKind.Verify:
                onTokenVerifyFinishedListener?.Invoke(Verify(answer.subject));
                break;
        }
    }

    private LoadError? LoadOutcome(string code)
    {
        if (FailLoadsWith is { } forced) return forced;
        if (!IsKnownApp()) return LoadError.APP_NOT_FOUND;
        if (Settings.UnitWithCode(code) is null) return LoadError.AD_UNIT_NOT_FOUND;
        return null;
    }

    /// <summary>A loaded advert keeps its token until it is shown; a new load of the unit gives the same one.</summary>
    private string Issue(string code)
    {
        if (loadedTokens.TryGetValue(code, out var kept) && Now <= tokens[kept].issuedAt + Settings.TokenLifetime) return kept;
        issuedCount++;
        string token = $"{issuedCount:x8}-{code.Length:x4}-4000-8000-{host.Time.frameCount:x12}";
        tokens[token] = new Issued(Now, false);
        loadedTokens[code] = token;
        return token;
    }

    private TokenVerifyResult Verify(string token)
    {
        if (!tokens.TryGetValue(token, out var issued)) return TokenVerifyResult.TOKEN_NOT_FOUND;
        if (Now > issued.issuedAt + Settings.TokenLifetime) return TokenVerifyResult.TOKEN_EXPIRED;
        return issued.used ? TokenVerifyResult.SUCCESS : TokenVerifyResult.NOT_USED;
    }

    private bool IsKnownApp() => AdvertSettings.IsAppToken(appToken) && string.Equals(appToken, Settings.AppToken, StringComparison.Ordinal);

    /// <summary>Answers are delivered by a system of the loaded scene; each call makes sure it has one.</summary>
    private void Attach()
    {
        var scene = host.ActiveScene;
        if (scene is not null) scene.GetSystem<AdvertTicker>().service = this;
    }

    private void Note(string message)
    {
        if (logCalls) Log.Info(message);
    }

    /// <summary>A unit code as the log may show it: printable characters, no more than 40.</summary>
    private static string Printable(string text)
    {
        var span = text.AsSpan(0, Math.Min(text.Length, 40));
        Span<char> copy = stackalloc char[span.Length];
        for (int i = 0; i < span.Length; i++) copy[i] = char.IsControl(span[i]) ? '?' : span[i];
        return new string(copy);
    }

    private enum AnswerKind { Load, Result, Reward, Verify }

    private readonly record struct Answer(double dueAt, AnswerKind kind, string subject, AdResult result = default);

    private readonly record struct Issued(double issuedAt, bool used);

    private readonly record struct Showing(string code, double endsAt);
}
