using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The usual toast, above the middle of the screen.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonTipView")]
public sealed class Panel_CommonTipView() : BaseTipView<Panel_CommonTipView>(Theme.Ink, restingY: 200);
