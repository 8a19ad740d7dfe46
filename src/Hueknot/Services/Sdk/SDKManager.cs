using System.Reflection;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk.Android;
using Hueknot.Services.Sdk.IOS;

namespace Hueknot.Services.Sdk;

/// <summary>
/// The one gateway to the device's native SDK. This base class serves every platform that has none, with fixed answers.
/// Slow requests are answered later, through <see cref="ReceiveMessage"/>. Main thread only.
/// </summary>
public partial class SDKManager : Component
{
    public const string NodeName = "(singleton)SDKManager";

    private static readonly Lock s_Lock = new();
    private static SDKManager? s_Instance;
    private static bool s_GameIsQuitting;

    /// <summary>Raised just before the screen is handed to a system window or another app.</summary>
    public static event Action? onWillShowSystemWindow;

    /// <summary>The ids of the native parts that have started.</summary>
    public static List<string> SDKInitResult { get; } = [];

    /// <summary>The bridge in the scene, else a new one for this platform. Null once the game is quitting.</summary>
    public static SDKManager? Instance
    {
        get
        {
            if (s_GameIsQuitting)
            {
                Debuger.LogWarning("SDK.SDKManager singleton already destroyed! returning null.");
                return null;
            }
            lock (s_Lock)
                return s_Instance ??= World.Find<SDKManager>() ?? Create();
        }
    }

    /// <summary>Puts a bridge into the scene, where the first request for <see cref="Instance"/> adopts it.</summary>
    public static T Place<T>(T bridge) where T : SDKManager
    {
        Node node = Node.Spawn(NodeName);
        node.KeepAcrossScenes = true;
        return node.Add(bridge);
    }

    public static void CallWillShowSystemWindowEvent() => onWillShowSystemWindow?.Invoke();

    public virtual bool InitSDKManager() => true;

    public virtual void MarkGameInitFinish(string? gameInfo) { }

    public virtual bool CheckSingleSDKState(string id) => false;

    /// <summary>Runs the <see cref="NativeMessageAttribute"/> method of that name. Whatever goes wrong is logged.</summary>
    public void ReceiveMessage(string name, string? payload = "")
    {
        MethodInfo? handler = Array.Find(
            GetType().GetMethods(), method => method.Name == name && Attribute.IsDefined(method, typeof(NativeMessageAttribute)));
        if (handler is null)
        {
            Debuger.LogError($"{GetType().Name} does not know the native message {name}");
            return;
        }
        object[] arguments = handler.GetParameters().Length == 0 ? [] : [payload ?? ""];
        Engine.Scene.Log.Guard(() => handler.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null));
    }

    protected override void OnDestroy() => s_GameIsQuitting = true;

    private static SDKManager Create()
    {
        SDKManager bridge = Place(SystemFacts.Platform switch
        {
            PlatformKind.IOS => new SDK_IOS(),
            PlatformKind.Android => new SDK_Android(),
            _ => new SDKManager(),
        });
        Debuger.Log($"{bridge.GetType().Name} is instance");
        return bridge;
    }
}
