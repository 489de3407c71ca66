using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Sound;

/// <summary>Stand-in for the sound manager until the compose issue lands; its version replaces this file.</summary>
public sealed partial class SeManager : Behaviour
{
    public static SeManager? instance => InstanceSlot<SeManager>.Value;

    public void PlayBtnSe()
    {
    }
}
