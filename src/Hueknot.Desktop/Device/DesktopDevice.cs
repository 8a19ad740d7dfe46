/*
 * Takes the game's calls through Call and returns its messages through Send, with every call but
 * "getInstance" and every message offered to the log. Attach hangs the device on the bridge's
 * node, which gives it an update each frame. Work that must not run inside the game's call waits
 * in m_Later, and texts for the player wait in m_Messages; OnUpdate empties both. A rewarded video
 * goes from ShowVideo to the VideoCover and back through EndVideo, and m_IsVideoRequested holds
 * off message boxes and further videos until then.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.Android;

namespace Hueknot.Desktop.Device;

/// <summary>
/// Stands in for the phone behind the Android bridge: it answers the calls by name, and sends its messages on a later frame.
/// It reaches no network.
/// </summary>
public sealed partial class DesktopDevice : Component, IAndroidDevice, INativeObject
{
    /// <summary>
    /// Entries carry the frame they were added in, so the oldest is at the front and OnUpdate can
    /// stop at the first that is not yet due.
    /// </summary>
    private readonly Queue<(int Frame, Action Work)> m_Later = [];
    private readonly Queue<(string? Title, string Text)> m_Messages = [];
    private readonly DeviceLog m_Log = new(Folders.Data + "/device.log");
    private readonly SDK_Android m_Bridge;
    private MessageBox? m_MessageBox;
    private bool m_IsVideoRequested;

    private DesktopDevice(SDK_Android bridge) => m_Bridge = bridge;

    /// <summary>Puts the bridge and its device into the scene. Call it before the game starts up.</summary>
    public static DesktopDevice Attach()
    {
        // The bridge is placed first because the device is added to its node.
        SDK_Android bridge = SDKManager.Place(new SDK_Android());
        DesktopDevice device = bridge.Node.Add(new DesktopDevice(bridge));
        bridge.Device = device;
        return device;
    }

    public INativeObject? FindClass(string name) => name == SDK_Android.JavaClassName ? this : null;

    public object? Call(string method, params object?[] arguments)
    {
        if (method == "getInstance")
            return this;
        m_Log.WriteCall(method, arguments);
        // Any value but null is an answer, false and "" included, so such a call does not reach
        // Perform.
        if (Answer(method, arguments) is { } answer)
            return answer;
        Perform(method, arguments);
        return null;
    }

    protected override void OnUpdate()
    {
        // Work added in frame 10 runs in frame 11 at the earliest. Work that adds more work cannot
        // keep this loop going, since the new entry bears the present frame.
        while (m_Later.TryPeek(out var next) && next.Frame < Clock.FrameCount)
            m_Later.Dequeue().Work();
        // The field still refers to a box after it has closed, so IsAlive decides whether the next
        // message may open.
        if (!m_MessageBox.IsAlive() && !m_IsVideoRequested && m_Messages.TryDequeue(out var message))
            m_MessageBox = MessageBox.Open(message.Title, message.Text);
    }

    protected override void OnDestroy() => m_Log.Dispose();

    private void Later(Action work) => m_Later.Enqueue((Clock.FrameCount, work));

    private void SendLater(string message, string payload) => Later(() => Send(message, payload));

    private void Send(string message, string payload)
    {
        m_Log.WriteMessage(message, payload);
        m_Bridge.ReceiveMessage(message, payload);
    }

    private void ShowMessage(string? title, string text) => m_Messages.Enqueue((title, text));

    private void ShowVideo()
    {
        if (m_IsVideoRequested)
            return;
        // Set now and not when the cover opens, so that a second request in the same frame is
        // dropped.
        m_IsVideoRequested = true;
        Later(() =>
        {
            Lifecycle.SetCovered(true);
            VideoCover.Open(EndVideo);
        });
    }

    private void EndVideo(bool watched)
    {
        // The flag and the cover are cleared before the message goes out, so the game may ask for
        // another video while it handles this one.
        m_IsVideoRequested = false;
        Lifecycle.SetCovered(false);
        Send(watched ? nameof(SDKManager.onVideoComplete) : nameof(SDKManager.onVideoFailed), "");
    }

    private void SendMail(string? address, string? subject, string? body)
    {
        if (string.IsNullOrEmpty(address))
            ShowMessage("Thank you!", "We would love to hear from you, but this copy of the game has no support address yet.");
        else if (!UrlOpener.Open(MailLink.Compose(address, subject, body)))
            ShowMessage("Write to us", $"No mail program answered. You can reach us at\n<b>{address}</b>");
    }

    private void OpenStore()
    {
        string link = AppSettings.Current.StoreLink;
        if (link.Length == 0)
            ShowMessage("Thank you!", "We are glad you enjoy the game. This copy has no store page to rate it on yet.");
        else if (!UrlOpener.Open(link))
            ShowMessage("Thank you!", $"No browser answered. You can rate the game at\n<b>{link}</b>");
    }
}
