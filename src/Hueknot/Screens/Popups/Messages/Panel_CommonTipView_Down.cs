using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The warning toast, on the floor, clear of the barrel and the hammer button.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonTipView_Down")]
public sealed class Panel_CommonTipView_Down() : BaseTipView<Panel_CommonTipView_Down>(Theme.Red, restingY: -860);
