/*
 * Lists the outcome codes for SDK start-up, login and the real-name check as integers, while
 * loginOrRealNameCallBackInfo carries its code as text, so comparing the two needs a conversion,
 * such as "301" to 301.
 */
namespace BeautyDuel.Game.Publisher;

/// <summary>The host's real-name and login outcome codes. Nothing here acts on them.</summary>
public static class callBcakState
{
    public const int CODE_INIT_SDK_ACTIVITY_SUCCESS = 101;
    public const int CODE_INIT_SDK_ACTIVITY_FAILED = 110;
    public const int CODE_LOGIN_SUCCESS = 301;
    public const int CODE_LOGIN_FAILED = 310;
    public const int CODE_LOGIN_CANCEL = 320;
    public const int CODE_VERIFIED_SUCCESS_18_TO_MAX = 401;
    public const int CODE_VERIFIED_SUCCESS_16_TO_18 = 402;
    public const int CODE_VERIFIED_SUCCESS_0_TO_16 = 403;
    public const int CODE_VERIFIED_FAILED_RESUME_GAME = 410;
    public const int CODE_VERIFIED_FAILED_STOP_GAME = 411;
}
