/*
 * Answers the iOS functions by name with fixed values, the app version or, for links and web
 * views, the result of UrlOpener.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Services.Sdk.IOS;

/// <summary>The iOS functions on a platform that lacks them. Those not named here answer false, 0 or null.</summary>
internal sealed class IOSPlaceholders : INativeObject
{
    public object? Call(string method, params object?[] arguments)
    {
        // No arm below names this function, so after the text is logged the call answers null.
        if (method == "extern_Log")
            Log.Info((string)arguments[0]!);
        // The suffix counts: -1L is boxed as a long and -1 as an int, and a direct unboxing cast
        // accepts only the exact type.
        return method switch
        {
            "extern_getFreeStorageSpace" or "extern_getTotalStorageSpace" => -1L,
            "extern_getADBannerHeight" => -1,
            "extern_GetIDFA" or "extern_GetAppOpenURLParam" or "extern_GetAppPushLaunchParam" => "",
            "extern_getAppVersion" => SystemFacts.AppVersion,
            "extern_getSDKVersion" or "extern_getSDKUserID" => "no ios sdk",
            "extern_OpenURL" or "extern_OpenWebView" => UrlOpener.Open((string?)arguments[0]),
            "extern_Logout" => true,
            _ => null,
        };
    }
}
