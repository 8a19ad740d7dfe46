using Hueknot.Framework.Core;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Effects;

/// <summary>
/// Where colour numbers would be laid over the rooms, as <see cref="NumberItem"/>s. Buckets choose the rooms in this game, so it
/// shows none, and answers as for a picture without labels.
/// </summary>
public sealed class NumberController : VantorSingleton<NumberController>
{
    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    public void RefreshData(List<RoomGroup> areaGroups, PaintTextureData picture) { }

    public void Show() { }

    public void Hide() { }

    public void HideAllNumbers() { }

    public bool GetNumCornerPos(int roomID, out Vector3 bottomLeft, out Vector3 topRight)
    {
        bottomLeft = topRight = Vector3.Zero;
        return false;
    }

    public void PlayHintEffect(int roomID) { }

    public float CalcItemFadeFactor() => 0;

    public void RefreshItemsFade() { }

    public void AdjustGroupFadeFactor(int groupID) { }

    public void ResetAllFadeFactor() { }

    protected override void OnInit() { }
}
