/*
 * Builds a command that starts the game through GameWindowCommand and, once the data has loaded,
 * shows one test panel as a UIManager window and attaches the other straight to the UI root.
 */
using System.CommandLine;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Tools.Panels;

namespace Hueknot.Studio.Tools;

/// <summary><c>panels</c>: the game with both test panels.</summary>
internal static class PanelsCommand
{
    public static Command Create() => GameWindowCommand.Create("panels", "Opens the game with its test panels.", _ => Open());

    public static TestPanel Open()
    {
        UIManager.Instance.ShowWindow<Panel_Test>();
        UIManager.Instance.Root.Node.AddChild(WidgetKit.View(out TestPanel panel));
        return panel;
    }
}
