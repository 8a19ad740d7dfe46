using Hueknot.Engine.Platform;

namespace Hueknot.Services.Sdk;

/// <summary>The deployment's values that the bridges need.</summary>
public static class SDKDefine
{
    public static string FacebookPageID => AppSettings.Current.SocialPageId;

    public static string IOS_AppStoreID => AppSettings.Current.AppStoreId;

    /// <summary>What the maker of a deep link writes for each "+".</summary>
    public static string PlusMarker => AppSettings.Current.LinkPlusMarker;
}
