using Hueknot.Framework.Windows;
using Hueknot.Screens.Home.StartUp;
using Hueknot.Screens.Widgets;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Shots;

/// <summary>How to bring up one window with plausible data, in a game that has just entered <paramref name="Level"/>.</summary>
/// <param name="Seconds">The time from <paramref name="Open"/> to the picture.</param>
internal sealed record WindowSample(Type Window, Action<GameDriver> Open, int Level = 24, float Seconds = 1.5f);

/// <summary>A sample of every window. Each gets a game of its own.</summary>
internal static class WindowSamples
{
    public static readonly WindowSample[] All =
    [
        // Start-up and masks
        new(typeof(Panel_PreLoading), _ => UIManager.Instance.ShowWindow<Panel_PreLoading>(), Seconds: 1.2f),
        new(typeof(Panel_LoadingMask), _ => Panel_LoadingMask.ShowView(showLoading: true, showTxt: true, clostBtnInterval: 1)),
        new(typeof(Panel_TopMaskWindow), _ => Panel_TopMaskWindow.OpenTopMask(true)),

        // Level

        // Home

        // Shared, settings, out-of-moves, solution and fail pop-ups

        // Challenge

        // Props and results

        // Earlier home screens and galleries

        // Tools
    ];
}
