using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Desktop.Rendering;

/// <summary>A sprite or text mesh of the room, with its draw order, tree order and local-to-world matrix.</summary>
internal readonly record struct WorldItem(int Order, int Sequence, Component Component, Matrix4x4 World)
{
    public static readonly Comparison<WorldItem> ByDrawOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
}
