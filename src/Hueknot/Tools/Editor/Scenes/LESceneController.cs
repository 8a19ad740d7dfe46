using Hueknot.Framework.Events;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>The editor's board for normal levels.</summary>
public sealed class LESceneController : BaseLESceneController<LESceneController>
{
    protected override RopeLevelType LevelType => RopeLevelType.Normal;
}
