using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Marks the button the back key presses in a panel whose only answer is an acknowledgement (an OK that closes it
/// and changes nothing), where no close or cancel button exists.
/// </summary>
public sealed class BackKeyTarget : Component
{
}
