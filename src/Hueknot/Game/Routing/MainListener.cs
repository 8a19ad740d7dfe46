using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Home.StartUp;

namespace Hueknot.Game.Routing;

/// <summary>Opens the start-up screen when the data starts to load.</summary>
public sealed class MainListener : Singleton<MainListener>
{
    protected override void OnInit() => GameResponse.Common.onDataInitStart += OnDataInitStart;

    private static void OnDataInitStart(DataInitStartArgs args) => UIManager.Instance.ShowWindow<Panel_PreLoading>();
}
