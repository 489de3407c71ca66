using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>Stand-in for the confetti shower's manager until the room issue lands; its version replaces this file.</summary>
public sealed partial class ConfettiManager : Behaviour
{
    public static ConfettiManager? instance => InstanceSlot<ConfettiManager>.Value;
}
