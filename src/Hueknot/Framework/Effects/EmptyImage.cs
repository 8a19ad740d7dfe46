using Hueknot.Engine.UI;

namespace Hueknot.Framework.Effects;

/// <summary>A touch area: it catches the pointer and draws nothing.</summary>
public class EmptyImage : Graphic;
