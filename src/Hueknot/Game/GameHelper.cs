using System.Text.Json.Nodes;
using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;

namespace Hueknot.Game;

/// <summary>Sends the player to the store or to support, and clears up after the last run.</summary>
public static class GameHelper
{
    public static void GotoComment()
    {
        SDKManager.Instance?.TurnToRate();
        Debuger.Log("go to comment!");
    }

    public static void GotoEmail_ContactUs()
    {
        if (SDKManager.Instance is { } sdk)
            sdk.SendEMail(AppSettings.Current.SupportAddress, "Player Feedback", FeedbackBody(sdk));
    }

    /// <summary>Deletes temporary and half-written files. What cannot be deleted does not stop the game from starting.</summary>
    public static void ClearTempCacheFile()
    {
        foreach (string folder in (string[])
            [PathDefine.TempDataFolderPath, PathDefine.VideoRecordFrameCacheFolderPath, PathDefine.VideoCacheFolderPath])
        {
            Log.Guard(() => FileUtil.DeleteFolderContentRecursive(folder));
        }
        Log.Guard(Folders.Data, SafeFile.DeleteAbandonedSiblings);
    }

    public static void OpenFaceBook(string? url) => SDKManager.Instance?.TurnToFaceBook(url);

    public static void OpenBannerOutLink(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            OpenFaceBook(url);
    }

    /// <summary>A button of the test panels; it has no effect.</summary>
    public static void AutoPassRopeLevel()
    {
    }

    /// <summary>A button of the test panels; it has no effect.</summary>
    public static void SaveRopeStepsRecord()
    {
    }

    private static string FeedbackBody(SDKManager sdk)
    {
        string? userID = sdk.GetSDKUserID();
        var graphics = new JsonObject
        {
            ["GPUName"] = SystemFacts.GraphicsName,
            ["GraphicVersion"] = SystemFacts.GraphicsVersion,
        };
        return $"""
            My suggestion/feedback is:{new string('\n', 8)}
            ***Please don't delete the information below.***
            {new string('#', 27)}
            UserId:{userID}
            SdkUserID:{userID}
            Version:{sdk.GetAppVersion()}
            PackageName:pelvarind.app
            ADVersion:{sdk.GetSDKVersion()}
            Device Model:{SystemFacts.DeviceModel}
            Platform:{SystemFacts.Platform}
            OSVersion:{SystemFacts.OSDescription}
            Region:{SystemFacts.Language}
            Other:{graphics.ToJsonString()}
            {new string('#', 27)}
            {new string('#', 28)}
            ***Please don't delete the information above.***
            """;
    }
}
