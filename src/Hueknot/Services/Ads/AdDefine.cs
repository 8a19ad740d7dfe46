namespace Hueknot.Services.Ads;

/// <summary>Who loads the adverts. The switches are set before start-up, if at all.</summary>
public static class AdDefine
{
    /// <summary>The placement parameter of every readiness test and show.</summary>
    public const string kPlacement = "null";

    /// <summary>The native SDK loads adverts by itself; otherwise <see cref="AdControl"/> does.</summary>
    public static bool kSDKAutoLoadAdEnable { get; set; } = true;

    /// <summary><see cref="AdControl"/> goes on loading while only a cheap advert is ready.</summary>
    public static bool kShouldTryLoadHighPriceAD { get; set; }
}
