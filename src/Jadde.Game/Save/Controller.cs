using Jadde.Game.Garage;
using Jadde.Platform.Ads;

namespace Jadde.Game.Save;

/// <summary>
/// The rewarded advert: one advert per level visit pays 800 gold. The advert button asks for a unit by
/// name; a loaded advert is shown at once; every result or load error shows one of three messages and
/// starts the service again. "AD" (1 once the reward is taken) is cleared at each level spawn.
/// </summary>
public sealed class Controller : Behaviour
{
    public const int RewardGold = 800;
    public const string RewardText = "800";
    public const string AdvertKey = SpawnInLevel.AdvertKey;

    /// <summary>"Internet access error!"</summary>
    public const string NoConnectionMessage = "! SºoT¹ÄH ¾M ÂwoTwj ÁIõi";
    /// <summary>"No advert is available right now!"</summary>
    public const string NoAdvertMessage = "! jnHkº j¼]» o†Ie ÏIe nj úÃ±LU";
    /// <summary>"Error connecting to the Internet!", for any other outcome.</summary>
    public const string OtherOutcomeMessage = "! SºoT¹ÄH ¾M ÏI~UH nj Iõi";
    /// <summary>"800 free gold coins have been paid to you!"</summary>
    public const string RewardMessage = "! k{ qÄnH» Iµ{ ¾M ·I«ÄHn °ö ¾§w 800 nHk£¶";

    public O_O O_O = null!;
    public GameObject AD = null!;
    public GameObject AdMsg = null!;
    public TaplighUnit[] units = [];
    public Text message = null!;
    /// <summary>The token that came with the last loaded advert.</summary>
    public string? adToken;
    /// <summary>The app token the advert network issued for this app (configuration).</summary>
    public string appToken = "";

    private static Tapligh Service => Tapligh.Instance;

    protected override void Start()
    {
        Service.InitializeTapligh(appToken, false);
        AD.SetActive(Prefs.GetInt(AdvertKey) == 0);
    }

    /// <summary>The advert button: asks for an advert of the named unit; an unknown name does nothing.</summary>
    public void LoadAdByUnits(string name)
    {
        var code = GetUnitCode(name);
        if (code is null) return;
        LoadAdByUnit(code);
    }

    public void LoadAdByUnit(string code)
    {
        var service = Service;
        service.onAdResultListener = OnAdResult;
        service.onLoadReadyListener = OnLoadReady;
        service.onLoadErrorListener = OnLoadError;
        service.onRewardReadyListener = OnRewardReady;
        service.LoadAd(code);
    }

    public void VerifyToken()
    {
        Service.onTokenVerifyFinishedListener = OnTokenVerifyFinished;
        Service.VerifyToken(adToken);
    }

    public void GetTaplighVersion() { }

    /// <summary>The code of the first unit of that exact name, or null when there is none or its code is empty.</summary>
    public string? GetUnitCode(string name)
    {
        foreach (var unit in units)
        {
            if (unit is null || !string.Equals(unit.name, name, StringComparison.Ordinal)) continue;
            return string.IsNullOrEmpty(unit.code) ? null : unit.code;
        }
        return null;
    }

    public void OnLoadReady(string unitCode, string token)
    {
        if (message) adToken = token;
        Service.ShowAd(unitCode);
    }

    /// <summary>
    /// Pays the reward once per level visit. Only the reward "800" is paid, and only then does the
    /// message say it was; a balance that is not a number ends it before anything changes.
    /// </summary>
    public void OnRewardReady(string reward)
    {
        // A second report for the same visit (the network may repeat itself) pays nothing more.
        if (Prefs.GetInt(AdvertKey) == 1) return;
        bool paid = reward == RewardText;
        if (paid && !Gold.TryChange(O_O, RewardGold)) return;
        message.text = paid ? RewardMessage : OtherOutcomeMessage;
        AdMsg.SetActive(true);
        AD.SetActive(false);
        Prefs.SetInt(AdvertKey, 1);
    }

    public void OnAdResult(AdResult result, string text)
    {
        message.text = result switch
        {
            AdResult.NO_INTERNET_ACSSES => NoConnectionMessage,
            AdResult.NO_AD_READY => NoAdvertMessage,
            AdResult.BAD_TOKEN_USED or (>= AdResult.INTERNAL_ERROR and <= AdResult.SKIP_AND_CLOSED) => OtherOutcomeMessage,
            _ => "",
        };
        AdMsg.SetActive(true);
        Service.InitializeTapligh(appToken, false);
    }

    public void OnLoadError(string unitCode, LoadError error)
    {
        message.text = error switch
        {
            LoadError.NO_INTERNET_ACCSSES => NoConnectionMessage,
            >= LoadError.APP_NOT_FOUND and <= LoadError.INTERNAL_ERROR => OtherOutcomeMessage,
            LoadError.NO_AD_READY => NoAdvertMessage,
            _ => "",
        };
        AdMsg.SetActive(true);
        Service.InitializeTapligh(appToken, false);
    }

    public void OnTokenVerifyFinished(TokenVerifyResult result) { }

    /// <summary>The service outlives the scene: answers for a controller that is gone must not reach it.</summary>
    protected override void OnDestroy()
    {
        var service = GameHost.CurrentOrNull?.GetService<Tapligh>();
        if (service is null) return;
        if (Mine(service.onAdResultListener)) service.onAdResultListener = null;
        if (Mine(service.onLoadReadyListener)) service.onLoadReadyListener = null;
        if (Mine(service.onLoadErrorListener)) service.onLoadErrorListener = null;
        if (Mine(service.onRewardReadyListener)) service.onRewardReadyListener = null;
        if (Mine(service.onTokenVerifyFinishedListener)) service.onTokenVerifyFinishedListener = null;
    }

    private bool Mine(Delegate? listener) => listener is not null && ReferenceEquals(listener.Target, this);
}
