using Hueknot.Framework.Events;
using Hueknot.Rope.Objects;

namespace Hueknot.Tools.Editor.Ropes;

/// <summary>The editor's ropes for normal levels. Each shows the sort id by which the level table gives it a bomb.</summary>
public sealed class LERopeController : BaseLERopeController<LERopeController>
{
    protected override RopeLevelType LevelType => RopeLevelType.Normal;

    protected override void OnRopeMade(RopeObject rope) => rope.ShowSortID();
}
