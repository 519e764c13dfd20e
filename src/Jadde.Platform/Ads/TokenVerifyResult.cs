namespace Jadde.Platform.Ads;

/// <summary>What the advert network says of an advert's token.</summary>
public enum TokenVerifyResult
{
    TOKEN_NOT_FOUND = 0,
    TOKEN_EXPIRED = 1,
    NOT_USED = 2,
    SUCCESS = 3,
    INTERNAL_ERROR = 4,
}
