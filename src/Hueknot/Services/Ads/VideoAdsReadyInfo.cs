namespace Hueknot.Services.Ads;

/// <summary>The best price tier with an advert ready (-1 for none), out of <paramref name="totalCount"/>, best first.</summary>
public readonly record struct VideoAdsReadyInfo(int readyIndex, int totalCount)
{
    public bool IsValid => readyIndex >= 0 && totalCount > 0;

    /// <summary>The middle tier of an odd number counts as upper.</summary>
    public bool IsInUpperHalf => IsValid && readyIndex < (totalCount + 1) / 2;

    public static VideoAdsReadyInfo Of(List<int>? tiers) => new(tiers?.FindIndex(tier => tier != 0) ?? -1, tiers?.Count ?? 0);
}
