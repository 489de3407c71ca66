namespace Lyrevale.Engine.Core;

/// <summary>A piece of data or behaviour attached to one <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;

    public Transform Transform => Owner.Transform;

    /// <summary>Disabled components are not drawn, not hit and (for behaviours) not updated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.Scene.InvalidateHitTest();
            OnEnabledChanged();
        }
    }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    /// <summary>Makes a copy of this component for a cloned object; references into the cloned tree are remapped afterwards.</summary>
    internal virtual Component CloneFor(SceneObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = target;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a copy drop state that must not be shared with its template (lists, handlers).</summary>
    protected virtual void OnCloned()
    {
    }

    private protected virtual void OnEnabledChanged()
    {
    }
}
