using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.UI;

/// <summary>Clips the drawing of the subtree to this object's rect.</summary>
public sealed class RectMask : Component
{
}
