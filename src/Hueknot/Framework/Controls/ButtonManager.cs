/*
 * Keeps two lists of timers, one that makes clicked buttons interactable again and one that fires
 * long presses. ScaleButton starts and cancels them, and OnUpdate fires those that are due.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Controls;

/// <summary>Times the buttons' pauses after a click and their long presses, whether or not the buttons stay active.</summary>
public sealed class ButtonManager : VantorSingleton<ButtonManager>
{
    private readonly Timers<Button> m_BtnList = new(btn => btn.Interactable = true);
    private readonly Timers<ScaleButton> m_LongPressBtnList = new(btn => btn.OnTriggerLongPress());

    /// <summary>Makes the button not interactable for that many seconds from now.</summary>
    public void AddClickInterval(Button? btn, float interval)
    {
        btn?.Interactable = false;
        m_BtnList.Start(btn, interval);
    }

    public void AddLongPressItem(ScaleButton? btn, float interval) => m_LongPressBtnList.Start(btn, interval);

    public void RemoveLongPressItem(ScaleButton? btn) => m_LongPressBtnList.Cancel(btn);

    protected override void OnInit() { }

    protected override void OnUpdate()
    {
        m_BtnList.FireDue();
        m_LongPressBtnList.FireDue();
    }

    private sealed class Timers<T>(Action<T> fire) where T : Button
    {
        private readonly List<(T Button, Wait Due)> m_Items = [];

        /// <summary>
        /// Cancelling first leaves one timer for a button, so starting again counts the full time
        /// anew.
        /// </summary>
        public void Start(T? button, float seconds)
        {
            Cancel(button);
            if (button != null)
                m_Items.Add((button, Wait.Seconds(seconds)));
        }

        public void Cancel(T? button) => m_Items.RemoveAll(item => item.Button == button);

        public void FireDue()
        {
            // The search begins afresh after each callback, because the callback may start or
            // cancel timers and so shift the indexes.
            while (m_Items.FindIndex(static item => item.Due.IsDone) is >= 0 and int index)
            {
                T button = m_Items[index].Button;
                // Removed before firing, so that a timer started by the callback is not the one
                // removed.
                m_Items.RemoveAt(index);
                if (button.IsAlive())
                    fire(button);
            }
        }
    }
}
