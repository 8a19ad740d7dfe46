/*
 * Opens links and system windows, with each link going through OpenUrl so that listeners hear of
 * it before the screen changes hands.
 */
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk;

public enum AppType { Facebook }

// System windows and links to other apps.
public partial class SDKManager
{
    private const string PageLinkSeparator = "|sorbinet|";

    public virtual void OpenWebView(string? url) => OpenUrl(url);
    public virtual void SendEMail(string? target, string? title, string? content) { }
    public virtual void TurnToRate() { }
    public virtual void ShowSystemMsgWindow(string? title, string? content) { }
    public virtual bool IsInstallApp(AppType app) => false;
    public virtual bool OpenApp(string appSchemeName) => false;

    public void OpenUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        CallWillShowSystemWindowEvent();
        UrlOpener.Open(url);
    }

    /// <param name="url">A page id, "|sorbinet|" and a link. The game's own page opens in the app, if installed.</param>
    public void TurnToFaceBook(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Debuger.LogError("SDKManager: TurnToFaceBook(): url is empty !");
            return;
        }
        // At least two parts are needed and further ones are ignored: "12|sorbinet|x" gives the
        // page id "12" and the link "x".
        if (url.Split(PageLinkSeparator) is not [var pageId, var link, ..])
        {
            Debuger.LogError($"SDKManager: TurnToFaceBook(): url is incorrect! url = {url}");
            return;
        }

        // The base IsInstallApp answers false, so without an override the link is used.
        bool opensInApp = IsInstallApp(AppType.Facebook) && !SystemFacts.IsIOS && pageId == SDKDefine.FacebookPageID;
        string target = opensInApp && pageId.Length > 0 ? $"fb://page/{pageId}" : link;
        // A text that ends in the separator has an empty link; leaving here keeps the log from
        // reporting a page that was not opened.
        if (target.Length == 0)
            return;
        OpenUrl(target);
        Debuger.Log("open fb by url = " + target);
    }
}
