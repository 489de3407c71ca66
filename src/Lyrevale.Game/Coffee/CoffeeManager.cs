using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Coffee;

/// <summary>
/// Requests and creates the coffee cups that drift through the room during long compositions, and plays the used
/// cup's flight to the musician when a bonus starts. The request and the flight survive the cup.
/// </summary>
public sealed class CoffeeManager : Behaviour
{
    public const string CoffeeObjName = "CoffeeObj";
    public const string PlayerTouchakuTrigger = "PlayerTouchaku";

    /// <summary>The cup; cloned under this manager's object.</summary>
    public SceneObject? CoffeeObjPre;

    /// <summary>The cup last created.</summary>
    public SceneObject? CoffeeObj;

    /// <summary>The used cup that flies to the musician.</summary>
    public SceneObject? UseCoffeeObjPre;

    /// <summary>Where the used cup flies: the musician of each room, by room number.</summary>
    public List<Transform> PlayerPos = new();

    /// <summary>Where a new cup appears in each room, by room number (its template's local placement then).</summary>
    public List<Vector3> CoffeeStartPos = new();

    /// <summary>Seconds from the bonus's start to the cup vanishing and the used cup appearing.</summary>
    public float INSTE_CLOSE_TIME = 0.4f;

    /// <summary>Seconds from a request to the cup's appearance.</summary>
    public float INIT_SHOW_TIME = 5f;

    private Vector3 _lastCupPosition;

    public static CoffeeManager? instance => InstanceSlot<CoffeeManager>.Value;

    public override int UpdateOrder => FrameOrder.Coffee;

    protected override void Awake()
    {
        if (ClaimInstance<CoffeeManager>())
        {
            RegisterRoutine("CreateCoffeeCol", CreateCoffeeCol);
            RegisterRoutine("ShowUseCoffeeObj", ShowUseCoffeeObj);
        }
    }

    /// <summary>Requests a cup: it appears after <see cref="INIT_SHOW_TIME"/> if a composition is still running then.</summary>
    public void CreateCoffeeObj() => StartRoutine("CreateCoffeeCol");

    /// <summary>Creates a cup at once, composing or not (the debug panel's).</summary>
    public void DebugCreateCoffeeObj() => CreateCup();

    private IEnumerator<Wait> CreateCoffeeCol()
    {
        yield return Wait.Seconds(INIT_SHOW_TIME);
        if (CreateManager.instance?.CreatingFlag == true)
        {
            CreateCup();
        }
    }

    private void CreateCup()
    {
        if (CoffeeObjPre is null)
        {
            Scene.Log.Warning("CoffeeObjPre is not set");
            return;
        }

        var room = CurrentRoom();
        if (room < CoffeeStartPos.Count)
        {
            CoffeeObjPre.Transform.LocalPosition = CoffeeStartPos[room];
        }

        var cup = Scene.Instantiate(CoffeeObjPre, Owner);
        cup.Name = CoffeeObjName;
        cup.SetActive(true);

        // A second cup destroys itself at creation; the first one stays the current cup.
        if (!Scene.IsPendingDestroy(cup))
        {
            CoffeeObj = cup;
        }
    }

    /// <summary>The used cup: it replaces the vanished cup, flies to the musician, lands and goes.</summary>
    private IEnumerator<Wait> ShowUseCoffeeObj()
    {
        yield return Wait.Seconds(INSTE_CLOSE_TIME);
        if (UseCoffeeObjPre is null)
        {
            Scene.Log.Warning("UseCoffeeObjPre is not set");
            yield break;
        }

        SeManager.instance?.GetCoffeeSe();
        if (CoffeeObj is { IsDestroyed: false } cup)
        {
            _lastCupPosition = cup.Transform.Position;
        }

        var used = Scene.Instantiate(UseCoffeeObjPre, Owner);
        used.SetActive(true);
        used.Transform.Position = _lastCupPosition;
        yield return Wait.Seconds(0.4f);

        var t = used.Transform;
        var room = CurrentRoom();
        if (room < PlayerPos.Count)
        {
            var target = PlayerPos[room].Position;
            t.TweenMove(new Vector3(target.X, target.Y, t.Position.Z), 0.5f).SetEase(EaseKind.OutQuad);
        }

        t.TweenRotate(t.LocalRotation + 120f, 0.5f);
        t.TweenScale(new Vector3(0.5f, 0.5f, t.LocalScale.Z), 0.5f);
        yield return Wait.Seconds(0.5f);

        used.GetComponent<Animator>()?.SetTrigger(PlayerTouchakuTrigger);
        yield return Wait.Seconds(1f);
        Scene.Destroy(used);
    }

    private int CurrentRoom() => Math.Max(0, Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0));
}
