namespace Hueknot.Game.Config;

/// <summary>Constants of the whole application.</summary>
public static class AppConst
{
    public const bool kUseIPA = true;
    public const bool kAPSceneAssetbundleEncoded = true;
    public const bool kFAFrameAnimDataAssetbundleEncoded = false;
    public const int kDataVersion = 0;
    public const string kSpecialPicClass = "Special";
    public const string kPicClassAll = "All";
    public const string kFacebookPicClass = "Bonus";
    public const string kDailyPicClass = "Daily";
    public const string kFeaturePicClass = "Feature";
    public const int kPicStatus_SoldOut = 1;
    public const int kSupportedAPPicVersion = 1;
    public const int kSupportedAPPicVersion_FA = 1;
    public const string kAssetbundleExtension = ".aba";

    /// <summary>Gives the game a separate data folder and separate stored keys. Cannot be switched on at run time.</summary>
    public static bool DebugPic
    {
        get => false;
        set { }
    }
}
