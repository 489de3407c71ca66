using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// One walk over the active tree per frame: the room's sprites and text meshes in draw order (with the engine's
/// cached world matrices), the interface canvases in sorting order, and the scene's main camera when it is shown.
/// Lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class FrameCollector
{
    private readonly List<WorldItem> _world = new();
    private readonly List<(int Order, int Sequence, Canvas Canvas)> _canvases = new();
    private int _sequence;

    public List<WorldItem> World => _world;

    public List<(int Order, int Sequence, Canvas Canvas)> Canvases => _canvases;

    /// <summary>The scene's <see cref="Scene.MainCamera"/> when it is enabled and in the active tree, else none.</summary>
    public Camera? Camera { get; private set; }

    public void Collect(Scene scene)
    {
        _world.Clear();
        _canvases.Clear();
        _sequence = 0;
        Camera = scene.MainCamera is { Enabled: true, Owner.ActiveInHierarchy: true } camera ? camera : null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }

        _world.Sort(WorldItem.ByDrawOrder);
        _canvases.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
    }

    private void Walk(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: true } canvas)
            {
                _canvases.Add((canvas.SortingOrder, _sequence++, canvas));
                return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { Enabled: true } sprite:
                    _world.Add(new WorldItem(sprite.SortingOrder, _sequence++, sprite, o.Transform.WorldMatrix));
                    break;
                case TextMesh { Enabled: true } mesh:
                    _world.Add(new WorldItem(mesh.SortingOrder, _sequence++, mesh, o.Transform.WorldMatrix));
                    break;
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i]);
        }
    }
}
