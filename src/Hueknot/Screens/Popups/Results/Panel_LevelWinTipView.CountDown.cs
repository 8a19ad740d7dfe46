namespace Hueknot.Screens.Popups.Results;

public sealed partial class Panel_LevelWinTipView
{
    /// <summary>A level's counter of moves or seconds, which the win tip borrows and counts down to 0.</summary>
    public interface ILevelWinAni
    {
        /// <summary>What the counter shows now.</summary>
        int GetOrginValue();

        void ShowValue(int value);

        /// <summary>The counter's text.</summary>
        Node GetTransform();
    }
}
