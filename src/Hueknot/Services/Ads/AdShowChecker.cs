using Hueknot.Framework.Core;

namespace Hueknot.Services.Ads;

/// <summary>The advert manager's companion in the start-up order. It holds no state.</summary>
public sealed class AdShowChecker : VantorSingleton<AdShowChecker>
{
    protected override void OnInit() { }
}
