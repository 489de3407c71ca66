using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Input;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Plays the game from the keyboard. Tab and Shift+Tab walk the controls a player could click now (so only the
/// topmost panel's, or the tutorial's one lit control), arrows move to the nearest control that way (topic cards,
/// shop rows; a list scrolls to keep its row in view), Enter or Space presses the focused control, and a ring in
/// the art kit's look shows the focus. Only keys move the focus; the mouse works as before. With no focus, Space
/// taps the screen while composing, and held it taps on like a held mouse button.
/// </summary>
public sealed class KeyboardNavigator : Behaviour
{
    /// <summary>Design pixels the ring stands out round the focused control.</summary>
    public const float RingMargin = 10f;

    /// <summary>Design pixels a list scrolls when an arrow runs past its last bound row.</summary>
    public const float ListStep = 120f;

    /// <summary>The ring drawn round the focused control (in the overlay, catching nothing).</summary>
    public SceneObject? Ring;

    /// <summary>Keys that open the main screens, each pressing its button only when a click could.</summary>
    public readonly List<(GameKey Key, Button Button)> Shortcuts = new();

    /// <summary>Opens the list of keys (F1 or ?).</summary>
    public Action? OpenHelp;

    public static KeyboardNavigator? instance => InstanceSlot<KeyboardNavigator>.Value;

    public Button? Focused { get; private set; }

    /// <summary>Space went down this frame as a tap on the screen (no control has the focus).</summary>
    public bool TapPressed { get; private set; }

    /// <summary>Space is held as a tap on the screen.</summary>
    public bool TapHeld { get; private set; }

    public override int UpdateOrder => FrameOrder.Keyboard;

    protected override void Awake() => ClaimInstance<KeyboardNavigator>();

    protected override void Update()
    {
        var input = Scene.Input;

        // While a name is being typed, the keys are its letters, not the game's.
        if (TextEntry.Typing)
        {
            TapPressed = false;
            TapHeld = false;
            return;
        }

        // A panel that opens over the focused control takes the focus away (the ring would sit on top of it).
        if (Focused is not null && !(IsReachable(Focused) || IsInReachableList(Focused)))
        {
            Focused = null;
        }

        TapPressed = false;
        TapHeld = Focused is null && input.IsHeld(GameKey.Space);
        if (input.WasPressed(GameKey.Tab))
        {
            Step(input.ShiftHeld ? -1 : 1);
        }
        else if (Direction(input) is { } direction)
        {
            Move(direction);
        }
        else if (input.WasPressed(GameKey.Enter) || input.WasPressed(GameKey.Space))
        {
            if (Focused is not null)
            {
                Focused.Click();
            }
            else
            {
                TapPressed = input.WasPressed(GameKey.Space);
            }
        }
        else if (input.WasPressed(GameKey.F1) || input.WasPressed(GameKey.Question))
        {
            OpenHelp?.Invoke();
        }
        else
        {
            foreach (var (key, button) in Shortcuts)
            {
                if (input.WasPressed(key) && IsReachable(button))
                {
                    button.Click();
                    break;
                }
            }
        }

        PlaceRing();
    }

    /// <summary>Moves the focus to the next (+1) or previous (−1) control in reading order.</summary>
    public void Step(int by)
    {
        var controls = Controls();
        if (controls.Count == 0)
        {
            Focused = null;
            return;
        }

        var at = Focused is null ? -1 : controls.IndexOf(Focused);
        var next = at < 0 ? (by > 0 ? 0 : controls.Count - 1) : ((at + by) % controls.Count + controls.Count) % controls.Count;
        FocusOn(controls[next]);
    }

    /// <summary>Moves the focus to the nearest control in a direction (screen y up); a list scrolls on at its end.</summary>
    public void Move(Vector2 direction)
    {
        var controls = Controls();
        if (Focused is null || !controls.Contains(Focused))
        {
            if (controls.Count > 0)
            {
                FocusOn(controls[0]);
            }

            return;
        }

        // Within a list the next row comes first, even when it is scrolled out and something outside is nearer.
        var list = Focused.Owner.GetComponentInParent<ScrollRect>();
        var best = list is null ? null : Nearest(controls.Where(b => b.Owner.IsDescendantOf(list.Owner)), direction);
        best ??= Nearest(controls, direction);
        if (best is not null)
        {
            FocusOn(best);
        }
        else if (direction.Y != 0 && list is not null)
        {
            // Past the rows the list has bound: scroll on, and the next press finds the rows that came in.
            list.ScrollBy(direction.Y < 0 ? ListStep : -ListStep);
        }
    }

    private Button? Nearest(IEnumerable<Button> controls, Vector2 direction)
    {
        var from = Centre(Focused!);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in controls)
        {
            var d = Centre(b) - from;
            var along = Vector2.Dot(d, direction);
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            if (b == Focused || along <= 1f || across > along * 2f)
            {
                continue;
            }

            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    /// <summary>Forgets the focus (the ring goes).</summary>
    public void ClearFocus() => Focused = null;

    /// <summary>
    /// Every control a player could click now, in reading order (top to bottom, then left to right), with the rows
    /// of a list in the top panel that are scrolled out of view.
    /// </summary>
    public List<Button> Controls()
    {
        var found = new List<Button>();
        foreach (var o in Scene.AllObjects())
        {
            if (o.GetComponent<Button>() is { } b && b.IsClickable && b.Owner.Rect is not null && (IsReachable(b) || IsInReachableList(b)))
            {
                found.Add(b);
            }
        }

        found.Sort((a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            return MathF.Abs(pa.Y - pb.Y) > 24f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
        return found;
    }

    /// <summary>Whether a click at the control's centre would reach it: on screen, not masked out, not covered.</summary>
    public bool IsReachable(Button button) =>
        button.IsClickable && button.Owner.Rect is { } rect && ClickReach.Reaches(Scene, button, ClickReach.ScreenCentre(rect));

    /// <summary>The control's centre in screen design points (origin lower left).</summary>
    public static Vector2 Centre(Button button) => ClickReach.ScreenCentre(button.Owner.Rect!);

    private void FocusOn(Button button)
    {
        Focused = button;
        ScrollIntoView(button);
    }

    // A row scrolled out of its list counts when the list itself can be reached at its centre.
    private bool IsInReachableList(Button button)
    {
        if (button.Owner.GetComponentInParent<ScrollRect>() is not { Viewport.Rect: { } viewport } list)
        {
            return false;
        }

        var hit = Scene.RaycastInterface(ClickReach.ScreenCentre(viewport));
        return hit is not null && hit.Owner.IsDescendantOf(list.Owner);
    }

    private static void ScrollIntoView(Button button)
    {
        if (button.Owner.GetComponentInParent<ScrollRect>() is not { Viewport.Rect: { } viewport } list)
        {
            return;
        }

        var (rowMin, rowMax) = Bounds(button.Owner.Rect!);
        var (viewMin, viewMax) = Bounds(viewport);
        if (rowMin.Y < viewMin.Y)
        {
            list.ScrollBy(viewMin.Y - rowMin.Y + RingMargin);
        }
        else if (rowMax.Y > viewMax.Y)
        {
            list.ScrollBy(-(rowMax.Y - viewMax.Y + RingMargin));
        }
    }

    // In canvas space, where the ring is placed.
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        var c = rect.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    private static Vector2? Direction(InputState input) =>
        input.WasPressed(GameKey.Left) ? -Vector2.UnitX
        : input.WasPressed(GameKey.Right) ? Vector2.UnitX
        : input.WasPressed(GameKey.Up) ? Vector2.UnitY
        : input.WasPressed(GameKey.Down) ? -Vector2.UnitY
        : null;

    private void PlaceRing()
    {
        if (Ring is null)
        {
            return;
        }

        if (Focused is null || Ring.Rect is null)
        {
            if (Ring.ActiveSelf)
            {
                Ring.SetActive(false);
            }

            return;
        }

        var (min, max) = Bounds(Focused.Owner.Rect!);
        var margin = new Vector2(RingMargin, RingMargin);
        var centre = (min + max) / 2;
        var size = max - min + (2 * margin);
        if (Ring.Rect.SizeDelta != size)
        {
            Ring.Rect.SizeDelta = size;
        }

        var position = new Vector3(centre, 0);
        if (Ring.Transform.Position != position)
        {
            Ring.Transform.Position = position;
        }

        if (!Ring.ActiveSelf)
        {
            Ring.SetActive(true);
        }
    }
}
