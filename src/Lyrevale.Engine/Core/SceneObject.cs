namespace Lyrevale.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent, ordered children and components.
/// Every object has a <see cref="Core.Transform"/>; interface elements also have a <see cref="RectTransform"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform { Owner = this };
        _components.Add(Transform);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    /// <summary>The interface layout, when this object lives under a canvas.</summary>
    public RectTransform? Rect { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The lists themselves, for the engine's per-frame walks (no interface calls).</summary>
    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>What the hit test asks of every shown object, noted as components are added (none is ever removed).</summary>
    internal UI.CanvasGroup? RaycastGroup { get; private set; }

    internal bool HasRectMask { get; private set; }

    internal UI.HoleMask? RaycastHole { get; private set; }

    /// <summary>The first graphic; <see cref="HasManyGraphics"/> when there are more, which the hit test then walks.</summary>
    internal UI.Graphic? FirstGraphic { get; private set; }

    internal bool HasManyGraphics { get; private set; }

    /// <summary>True once <see cref="Scene.Destroy"/> was called; the object leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Free-form label used by the renderer to order world sprites and by tests to tell objects apart.</summary>
    public string? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Shows or hides the object and its subtree; hiding stops the routines of behaviours in it.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Scene.OnActivationChanged(this, isActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds an already constructed component (behaviours with constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform)
        {
            throw new InvalidOperationException("Every object already has a transform.");
        }

        if (c is RectTransform rt)
        {
            if (Rect is not null)
            {
                throw new InvalidOperationException($"{Name} already has a rect transform.");
            }

            Rect = rt;
        }

        c.Owner = this;
        _components.Add(c);
        NoteForHitTest(c);
        if (c is RectTransform)
        {
            // The own layout and every child's anchor offset now depend on the rect.
            Transform.InvalidateSize();
        }

        Scene.OnComponentAdded(c);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    /// <summary>Components of this object and all its descendants, depth first, including inactive ones.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                yield return t;
            }
        }

        foreach (var child in _children)
        {
            foreach (var t in child.GetComponentsInChildren<T>())
            {
                yield return t;
            }
        }
    }

    public T? GetComponentInChildren<T>()
        where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root), keeping its local placement.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"Cannot put {Name} under itself.");
        }

        var wasActive = ActiveInHierarchy;
        var oldParent = Parent;
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this, index);
        }
        else if (index < 0 || index > parent._children.Count)
        {
            parent._children.Add(this);
        }
        else
        {
            parent._children.Insert(index, this);
        }

        // A new sibling order alone moves nothing.
        if (parent != oldParent)
        {
            Transform.InvalidateSize();
        }

        // A new sibling order changes what lies on top.
        Scene.InvalidateHitTest();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Scene.OnActivationChanged(this, isActive);
        }
    }

    public int SiblingIndex => Parent is null ? Scene.RootIndex(this) : Parent._children.IndexOf(this);

    public void SetAsLastSibling() => SetParent(Parent);

    public void SetAsFirstSibling() => SetParent(Parent, 0);

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Finds a descendant by a relative path of child names ("CompletePanel/Title"), inactive ones included;
    /// objects destroyed this frame are skipped, so a replacement of the same name is found.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
            {
                if (c.Name == part && !c.IsDestroyed && !Scene.IsPendingDestroy(c))
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of the subtree (this object included) for an object of that name, skipping what is being destroyed.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (IsDestroyed || Scene.IsPendingDestroy(this))
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var c in _children)
        {
            var hit = c.FindDeep(name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children)
        {
            foreach (var d in c.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
            Transform.InvalidateSize();
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    internal void AddClonedComponent(Component c)
    {
        if (c is RectTransform rt)
        {
            Rect = rt;
            Transform.InvalidateSize();
        }

        _components.Add(c);
        NoteForHitTest(c);
    }

    private void NoteForHitTest(Component c)
    {
        switch (c)
        {
            case UI.CanvasGroup group:
                RaycastGroup ??= group;
                break;
            case UI.RectMask:
                HasRectMask = true;
                break;
            case UI.HoleMask hole:
                RaycastHole ??= hole;
                break;
            case UI.Graphic graphic:
                HasManyGraphics |= FirstGraphic is not null;
                FirstGraphic ??= graphic;
                break;
        }
    }

    internal void CopyTransformFrom(Transform t)
    {
        Transform.LocalPosition = t.LocalPosition;
        Transform.LocalRotation = t.LocalRotation;
        Transform.LocalScale = t.LocalScale;
        Transform.Enabled = t.Enabled;
    }

    internal void SetActiveSilently(bool active) => _activeSelf = active;

    internal void SetParentInitial(SceneObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
        Transform.InvalidateSize();
    }

    public override string ToString() => Path;
}
