using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The warning toast, below the board. It can be up together with <see cref="Panel_CommonTipView"/>.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonTipView_Down")]
public sealed class Panel_CommonTipView_Down() : BaseTipView<Panel_CommonTipView_Down>(Theme.Red, restingY: -570);
