using Hueknot.Data.Prefs;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.IOS;

namespace Hueknot.Game;

/// <summary>Turns the application's pauses into the game's: notices, and a game clock that stands still.</summary>
public class GameSystem : VantorSingleton<GameSystem>
{
    private const int kFrameRate = 60;

    private bool m_IsPause;

    /// <summary>The game went to the background (true) or came back.</summary>
    public static event Action<bool>? onApplicationPauseCallback;

    /// <summary>The engine's own pause notice, which on iOS does not pause the game.</summary>
    public static event Action<bool>? onApplicationPauseCallbackVantor;

    public event Action? onPauseGame;
    public event Action? onResumeGame;
    public event Action? onApplicationWillQuitCallback;

    /// <summary>In pixels, as it was at start-up.</summary>
    public int screenWidth { get; private set; }

    /// <inheritdoc cref="screenWidth"/>
    public int screenHeight { get; private set; }

    public void PauseGame() => SetPaused(true, onPauseGame);

    public void ResumeGame() => SetPaused(false, onResumeGame);

    public void SetTimeScale(float timeScale) => Clock.TimeScale = Math.Max(0, timeScale);

    public void SetFrameRate(int frameRate) => Screen.FrameRate = frameRate;

    public void QuitGame()
    {
        if (SystemFacts.IsAndroid)
            onApplicationWillQuitCallback?.Invoke();
    }

    protected override void OnInit()
    {
        if (SystemFacts.IsIOS && SDKManager.Instance is SDK_IOS bridge)
        {
            bridge.OnVantorViewDidAppearCallback += () => HandlePause(false);
            bridge.OnVantorViewDidDisappearCallback += () => HandlePause(true);
        }
        SetFrameRate(kFrameRate);
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!SystemFacts.IsIOS)
            HandlePause(paused);
        onApplicationPauseCallbackVantor?.Invoke(paused);
    }

    private void HandlePause(bool paused)
    {
        GlobalData.isInApp = !paused;

        // A listener that throws must not leave the clock standing still.
        Log.Guard(paused, onApplicationPauseCallback);
        SetPaused(paused, paused ? onPauseGame : onResumeGame);
    }

    private void SetPaused(bool paused, Action? notice)
    {
        if (paused == m_IsPause)
            return;
        SetTimeScale(paused ? 0 : 1);
        m_IsPause = paused;
        notice?.Invoke();
    }
}
