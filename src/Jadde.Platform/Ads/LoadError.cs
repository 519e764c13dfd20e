namespace Jadde.Platform.Ads;

/// <summary>Why an advert could not be loaded, as the advert network reports it.</summary>
public enum LoadError
{
    NO_INTERNET_ACCSSES = 0,
    APP_NOT_FOUND = 1,
    AD_UNIT_DISABLED = 2,
    AD_UNIT_NOT_FOUND = 3,
    AD_UNIT_NOT_READY = 4,
    INTERNAL_ERROR = 5,
    NO_AD_READY = 6,
}
