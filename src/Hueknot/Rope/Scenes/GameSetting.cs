using Hueknot.Engine.Rendering;

namespace Hueknot.Rope.Scenes;

/// <summary>Sets the frame rate that the rope scene is made for.</summary>
public sealed class GameSetting : Component
{
    protected override void OnCreate() => Screen.FrameRate = 60;
}
