using System.Collections;
using Hueknot.Framework.Core;

namespace Hueknot.Screens.Popups.Results;

/// <summary>A picker whose value sweeps to and fro between 0 and 1, over items as wide as their weights.</summary>
public sealed class ScrollMachine
{
    private readonly List<ItemInfo> m_ItemList = [];
    private float m_Timer;
    private float m_TotalWeight;
    private CoroutineInfo? m_CoroutineInfo;
    private Action<float>? m_OnScroll;

    /// <summary>Sweeps from one end to the other each second.</summary>
    public float speed { get; set; } = 1;

    public float value { get; private set; }

    public void AddItem(float weight) => m_ItemList.Add(new ItemInfo(weight));

    public void ClearAllItems() => m_ItemList.Clear();

    public bool IsPlaying() => m_CoroutineInfo is { isRunning: true };

    /// <summary>Starts from 0, unless it is running.</summary>
    public void Start(Action<float>? onScroll)
    {
        if (IsPlaying())
            return;
        (m_Timer, value, m_OnScroll) = (0, 0, onScroll);
        m_TotalWeight = m_ItemList.Sum(item => item.weight);
        m_CoroutineInfo = new CoroutineInfo(_DoScroll());
        m_CoroutineInfo.Start();
    }

    /// <summary>The value stays where it is.</summary>
    public void Stop()
    {
        m_CoroutineInfo?.Stop();
        (m_CoroutineInfo, m_OnScroll) = (null, null);
    }

    public int GetCurrentItemIndex()
    {
        float reach = 0;
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            reach += m_ItemList[i].weight;
            if (m_TotalWeight * value <= reach)
                return i;
        }
        return 0;
    }

    private IEnumerator _DoScroll()
    {
        while (true)
        {
            yield return null;
            m_Timer += speed * Clock.Delta;
            value = 1 - MathF.Abs(MathF.Abs(m_Timer) % 2 - 1);
            m_OnScroll?.Invoke(value);
        }
    }

    private readonly record struct ItemInfo(float weight);
}
