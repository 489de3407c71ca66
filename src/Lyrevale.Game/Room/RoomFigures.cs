using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.Room;

/// <summary>
/// The musician and the cat as figures in the room: their standing places per room, the jump into the new
/// room when moving house, and the unhurried straight moves offered to scene events. The shop runs the move
/// and calls these; the new outfit goes on when the musician lands.
/// </summary>
public sealed class RoomFigures : Behaviour
{
    public const string PlayerPosMissing = "少年posが設定されていません";
    public const string CatPosMissing = "猫posが設定されていません";

    /// <summary>Seconds of a straight move.</summary>
    public const float DropSeconds = 0.6f;

    /// <summary>The musician's outfit controller.</summary>
    public PlayerBodyCtrl? playerOutfit;

    /// <summary>The two figures.</summary>
    public Transform? PlayerBody;
    public Transform? CatObj;

    /// <summary>Standing places of the musician and the cat, one per room.</summary>
    public List<Transform> PlayerPos = new();
    public List<Transform> CatPos = new();

    /// <summary>Length of the jump in seconds, its height, its easing.</summary>
    public float jumpDur = 2f;
    public float jumpPow = 5f;
    public EaseKind jumpEase = EaseKind.Linear;

    /// <summary>
    /// Draw order of the musician's body in each room (its other sprites keep their distance to it), and of
    /// the cat; every room puts its desk at its own depth.
    /// </summary>
    public List<int> PlayerOrder = new();
    public List<int> CatOrder = new();

    /// <summary>The holder of the musician's sprites that follow <see cref="PlayerOrder"/> (the bubble keeps its own).</summary>
    public SceneObject? PlayerSprites;

    /// <summary>The body order the musician's sprites are laid out for now.</summary>
    public int AppliedPlayerOrder;

    private Tween? _playerMove;
    private Tween? _catMove;

    /// <summary>The musician's jump into room <paramref name="n"/>; null when the room has no place.</summary>
    public Tween? jumpPlayer(int n) => MovePlayer(n, jump: true);

    /// <summary>The cat's jump into room <paramref name="n"/>; null when the room has no place.</summary>
    public Tween? jumpCat(int n) => MoveCat(n, jump: true);

    /// <summary>The musician's straight move to room <paramref name="n"/>'s place over 0.6 s.</summary>
    public Tween? dropPlayer(int n) => MovePlayer(n, jump: false);

    /// <summary>The cat's straight move to room <paramref name="n"/>'s place over 0.6 s.</summary>
    public Tween? dropCat(int n) => MoveCat(n, jump: false);

    /// <summary>Puts both figures at room <paramref name="room"/>'s places at once (the layout at scene start).</summary>
    public void PlaceFigures(int room)
    {
        if (PlayerBody is not null && TryTarget(PlayerPos, room, PlayerBody, out var p))
        {
            _playerMove?.Kill();
            PlayerBody.LocalPosition = p;
            ApplyPlayerOrder(room);
        }

        if (CatObj is not null && TryTarget(CatPos, room, CatObj, out var c))
        {
            _catMove?.Kill();
            CatObj.LocalPosition = c;
            ApplyCatOrder(room);
        }
    }

    private Tween? MovePlayer(int n, bool jump)
    {
        if (PlayerBody is null || !TryTarget(PlayerPos, n, PlayerBody, out var target))
        {
            Scene.Log.Error(PlayerPosMissing);
            return null;
        }

        _playerMove?.Kill();
        var body = PlayerBody;
        _playerMove = Move(body, target, jump).OnComplete(() =>
        {
            body.LocalPosition = target;
            ApplyPlayerOrder(n);
            playerOutfit?.SetOutfit(ShopManager.instance?.CurrentRoom ?? n);
        });
        return _playerMove;
    }

    private Tween? MoveCat(int n, bool jump)
    {
        if (CatObj is null || !TryTarget(CatPos, n, CatObj, out var target))
        {
            Scene.Log.Error(CatPosMissing);
            return null;
        }

        _catMove?.Kill();
        var cat = CatObj;
        _catMove = Move(cat, target, jump).OnComplete(() =>
        {
            cat.LocalPosition = target;
            ApplyCatOrder(n);
        });
        return _catMove;
    }

    private Tween Move(Transform figure, Vector3 target, bool jump) => jump
        ? figure.TweenJump(target, jumpPow, 1, jumpDur, local: true).SetEase(jumpEase)
        : figure.TweenLocalMove(target, DropSeconds).SetEase(EaseKind.Linear);

    /// <summary>Room <paramref name="n"/>'s place as a local position of <paramref name="figure"/>.</summary>
    private static bool TryTarget(List<Transform> places, int n, Transform figure, out Vector3 target)
    {
        target = default;
        if (n < 0 || n >= places.Count || places[n] is null)
        {
            return false;
        }

        var world = places[n].Position;
        var parent = figure.Owner.Parent;
        target = parent is not null && Matrix4x4.Invert(parent.Transform.WorldMatrix, out var inv)
            ? Vector3.Transform(world, inv)
            : world;
        return true;
    }

    private void ApplyPlayerOrder(int room)
    {
        if (room < 0 || room >= PlayerOrder.Count || PlayerSprites is null)
        {
            return;
        }

        var delta = PlayerOrder[room] - AppliedPlayerOrder;
        if (delta == 0)
        {
            return;
        }

        foreach (var sr in PlayerSprites.GetComponentsInChildren<SpriteRenderer>())
        {
            sr.SortingOrder += delta;
        }

        AppliedPlayerOrder = PlayerOrder[room];
    }

    private void ApplyCatOrder(int room)
    {
        if (room < 0 || room >= CatOrder.Count || CatObj is null)
        {
            return;
        }

        foreach (var sr in CatObj.Owner.GetComponentsInChildren<SpriteRenderer>())
        {
            sr.SortingOrder = CatOrder[room];
        }
    }
}
