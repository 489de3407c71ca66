namespace Lyrevale.Engine.Core;

/// <summary>
/// The process-wide single-instance slot of a manager class. The first copy created claims it; the slot is
/// cleared when the owning scene is disposed, so a new run (or the next test) starts clean.
/// </summary>
public static class InstanceSlot<T>
    where T : Behaviour
{
    static InstanceSlot()
    {
        InstanceSlots.Register(scene =>
        {
            if (Value is not null && Value.Owner.Scene == scene)
            {
                Value = null;
            }
        });
    }

    public static T? Value { get; private set; }

    /// <summary>Claims the slot; false when another live copy already holds it.</summary>
    public static bool Claim(T candidate)
    {
        if (Value is not null && Value != candidate && !Value.Owner.IsDestroyed && !Value.Owner.Scene.IsDisposed)
        {
            return false;
        }

        Value = candidate;
        return true;
    }
}
