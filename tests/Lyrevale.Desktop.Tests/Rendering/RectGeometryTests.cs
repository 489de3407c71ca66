/*
 * Builds one tree whose rects are stretched, anchored, rotated and scaled, with a plain object
 * between two of them, and compares RectGeometry with the engine at each node. Check walks the
 * tree from the root and hands the matrix, size and pivot it has computed down to the children.
 * The engine's WorldMatrix and Size serve only as expected values, so a mistake at one level also
 * shows in the levels below it.
 */
using System.Numerics;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class RectGeometryTests
{
    [Fact]
    public void Top_down_layout_matches_the_engines_own_matrices()
    {
        using var scene = new Scene("T", new ServiceRegistry(), new MemoryPreferenceStore(), new ManualLocalClock(default), new SeededRandom(1), new GameLog());
        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(720, 1280);
        var panel = scene.CreateObject("Panel", root);
        panel.AddComponent<RectTransform>().Stretch(20, 100, 40, 60);
        panel.Transform.LocalRotation = 12;
        panel.Transform.LocalScale = new Vector3(0.9f, 1.1f, 1);
        // Check passes its child parentHasRect as false with zero size and pivot, though a rect
        // stands further up.
        var plain = scene.CreateObject("Group", panel); // no rect between two rects
        plain.Transform.LocalPosition = new Vector3(5, -7, 0);
        // Both y anchors are 1, so the height is the 88 of SizeDelta; the x anchors span the
        // panel, so the width is the panel's less 30.
        var row = scene.CreateObject("Row", panel);
        var rowRect = row.AddComponent<RectTransform>();
        rowRect.AnchorMin = new Vector2(0, 1);
        rowRect.AnchorMax = new Vector2(1, 1);
        rowRect.Pivot = new Vector2(0.25f, 1);
        rowRect.SizeDelta = new Vector2(-30, 88);
        rowRect.AnchoredPosition = new Vector2(4, -120);
        var label = scene.CreateObject("Label", row);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.AnchorMin = new Vector2(0.1f, 0.2f);
        labelRect.AnchorMax = new Vector2(0.6f, 0.9f);
        labelRect.Pivot = new Vector2(0, 0.5f);
        label.Transform.LocalRotation = -30;
        var child = scene.CreateObject("UnderPlain", plain);
        child.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 20);

        Check(root, Matrix4x4.Identity, false, Vector2.Zero, Vector2.Zero);

        static void Check(SceneObject o, Matrix4x4 parent, bool parentHasRect, Vector2 parentSize, Vector2 parentPivot)
        {
            // System.Numerics multiplies row vectors, so the local matrix stands on the left and
            // the parent's on the right.
            var world = RectGeometry.LocalMatrix(o.Transform, o.Rect, parentHasRect, parentSize, parentPivot) * parent;
            AssertClose(o.Transform.WorldMatrix, world);
            var size = o.Rect is null ? Vector2.Zero : RectGeometry.Size(o.Rect, parentHasRect ? parentSize : Vector2.Zero);
            if (o.Rect is not null)
            {
                Assert.Equal(o.Rect.Size, size);
            }

            foreach (var c in o.Children)
            {
                Check(c, world, o.Rect is not null, size, o.Rect?.Pivot ?? Vector2.Zero);
            }
        }
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                // Compared to three decimals, since the two sides may round their floats
                // differently.
                Assert.Equal(expected[r, c], actual[r, c], 3);
            }
        }
    }
}
