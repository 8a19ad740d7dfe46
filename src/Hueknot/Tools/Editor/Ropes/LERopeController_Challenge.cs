using Hueknot.Framework.Events;

namespace Hueknot.Tools.Editor.Ropes;

/// <summary>The editor's ropes for challenge levels.</summary>
public sealed class LERopeController_Challenge : BaseLERopeController<LERopeController_Challenge>
{
    protected override RopeLevelType LevelType => RopeLevelType.Challenge;
}
