using Hueknot.Engine.UI;

namespace Hueknot.Rope.Objects;

/// <summary>The label with which the level editor shows a rope's sort id.</summary>
public sealed class RopeSortID : Component
{
    public Text lb_SortID = null!;

    public void SetSortID(int sortID) => lb_SortID.Value = $"{sortID}";

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
