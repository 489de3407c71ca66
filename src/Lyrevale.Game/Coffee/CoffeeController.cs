using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Compose;

namespace Lyrevale.Game.Coffee;

/// <summary>
/// On the coffee cup: it drifts back and forth towards -x, is missed once it leaves the camera's generous
/// bounds, and a tap on it leads through an interstitial to the composing bonus. At most one cup lives at a time.
/// </summary>
public sealed class CoffeeController : Behaviour
{
    /// <summary>Back-and-forth cycles of the drift; after them the cup stays where it is.</summary>
    public int DriftCycles = 20;

    /// <summary>Seconds before the next cup is requested after a miss.</summary>
    public float THROUGH_NEXT_TIME = 30f;

    /// <summary>Seconds before the next cup is requested after use.</summary>
    public float USED_NEXT_TIME = 60f;

    /// <summary>The scene camera, handed over by the coffee builder.</summary>
    public Camera? targetCamera;

    /// <summary>The part of the viewport (0..1 units) in which the cup counts as on screen.</summary>
    public (float X, float Y, float Width, float Height) rect = (-0.1f, -0.1f, 2f, 2f);

    /// <summary>Whether a tap on the cup is taken (off while it retires).</summary>
    public bool ButtonEnabled = true;

    private bool _missed;

    public static CoffeeController? instance => InstanceSlot<CoffeeController>.Value is { Owner.IsDestroyed: false } c ? c : null;

    public override int UpdateOrder => FrameOrder.Coffee + 10;

    /// <summary>The picture the tap is tested against.</summary>
    public SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    protected override void Awake()
    {
        // The template stands in an inactive holder and is not a cup.
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        ClaimInstance<CoffeeController>();
    }

    protected override void Start()
    {
        StartRoutine(MoveCoffeeCol());
    }

    protected override void Update()
    {
        if (instance != this)
        {
            return;
        }

        if (!_missed && !IsOnScreen())
        {
            _missed = true;
            StartRoutine(NextCoffeeYoyaku(THROUGH_NEXT_TIME));
        }

        var input = Scene.Input;
        if (ButtonEnabled && input.PrimaryPressed && !input.PressedOverUI && IsUnder(input.PointerPosition))
        {
            PushCoffeeBtn();
        }
    }

    /// <summary>
    /// The cup's button: announce the advert, show it, and leave the bonus waiting for its close. The routine runs on
    /// the manager, so a cup removed meanwhile (the song completed) does not leave the announcement on screen.
    /// </summary>
    public void PushCoffeeBtn()
    {
        Behaviour host = CoffeeManager.instance is { } manager ? manager : this;
        host.StartRoutine(PreShowInste());
    }

    /// <summary>The interstitial the cup asked for was closed: retire the cup and start the bonus.</summary>
    public void StartCoffee()
    {
        StartRoutine(NextCoffeeYoyaku(USED_NEXT_TIME));
        CreateManager.instance?.StartCoffeeBonus();
    }

    /// <summary>Whether the cup's viewport position lies in <see cref="rect"/>.</summary>
    public bool IsOnScreen()
    {
        if (targetCamera is null)
        {
            return true;
        }

        var v = targetCamera.WorldToViewportPoint(Transform.Position);
        return v.X >= rect.X && v.X < rect.X + rect.Width && v.Y >= rect.Y && v.Y < rect.Y + rect.Height;
    }

    /// <summary>Whether a design-space point falls on the cup's picture.</summary>
    public bool IsUnder(Vector2 screenPoint)
    {
        var sr = Picture;
        if (targetCamera is null || sr is null)
        {
            return false;
        }

        var world = targetCamera.ScreenToWorldPoint(screenPoint);
        var scale = Transform.LossyScale;
        var size = sr.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = Transform.Position;
        var min = new Vector2(centre.X, centre.Y) - (sr.Pivot * size);
        var max = min + size;
        return size.X > 0 && size.Y > 0 && world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }

    /// <summary>Twenty cycles of 1.5 units to -x in 4 s and 1 unit back in 2 s, each followed by a rest; then the cup stays.</summary>
    private IEnumerator<Wait> MoveCoffeeCol()
    {
        for (var i = 0; i < DriftCycles; i++)
        {
            Transform.TweenLocalMoveX(Transform.LocalPosition.X - 1.5f, 4f).SetEase(EaseKind.Linear);
            yield return Wait.Seconds(4.3f);
            Transform.TweenLocalMoveX(Transform.LocalPosition.X + 1f, 2f).SetEase(EaseKind.Linear);
            yield return Wait.Seconds(2.3f);
        }
    }

    private static IEnumerator<Wait> PreShowInste()
    {
        var inste = InsteManager.instance;
        inste?.ShowCoffeeAdPanel();
        yield return Wait.Seconds(1f);
        inste = InsteManager.instance;
        if (inste is not null)
        {
            inste.ShowInste();
            inste.CoffeePushFlag = true;
        }

        yield return Wait.Seconds(1f);
        InsteManager.instance?.HideCoffeeAdPanel();
    }

    /// <summary>Retires the cup: button off, gone from sight after a moment, the next cup requested after <paramref name="nextTime"/>.</summary>
    private IEnumerator<Wait> NextCoffeeYoyaku(float nextTime)
    {
        ButtonEnabled = false;
        yield return Wait.Seconds(CoffeeManager.instance?.INSTE_CLOSE_TIME ?? 0.4f);
        Transform.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(nextTime);
        CoffeeManager.instance?.CreateCoffeeObj();
        Scene.Destroy(Owner);
    }
}
