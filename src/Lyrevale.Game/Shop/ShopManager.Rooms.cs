using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The four rooms: laying them out at start, placing a bought piece, the move into the next room and the badge
/// on the room button. The slot lists are filled when the scene is authored.
/// </summary>
public sealed partial class ShopManager
{
    public const int RoomCount = 4;
    public const int SpecialCount = 4;
    public const float SlideDistance = 7f;
    public const float CompleteHikkoshiSeconds = 4f;

    public int CurrentRoom;

    /// <summary>Backgrounds by room; each one carries its room's pieces, so they slide together.</summary>
    public List<SceneObject> RoomBGObj = new();

    public List<InteriorCtrl?> Room0InteriorList = new();
    public List<InteriorCtrl?> Room1InteriorList = new();
    public List<InteriorCtrl?> Room2InteriorList = new();
    public List<InteriorCtrl?> Room3InteriorList = new();

    /// <summary>Slot icons (sprite names) by room, the base look of each slot.</summary>
    public List<string?> Room0InteriorSpr = new();
    public List<string?> Room1InteriorSpr = new();
    public List<string?> Room2InteriorSpr = new();
    public List<string?> Room3InteriorSpr = new();

    public List<InteriorCtrl?> Room0InteriorSpList = new();
    public List<InteriorCtrl?> Room1InteriorSpList = new();
    public List<InteriorCtrl?> Room2InteriorSpList = new();
    public List<InteriorCtrl?> Room3InteriorSpList = new();

    public List<string?> InteriorSpSpr = new();

    public float interiorHeight = 3f;
    public EaseKind interiorEase = EaseKind.InCubic;
    public float oldRoomDur = 1f;
    public EaseKind oldRoomEase = EaseKind.InCubic;
    public float newRoomDur = 1f;
    public EaseKind newRoomEase = EaseKind.OutCubic;

    public SceneObject? CompleteHikkoshi;
    public bool isMoving;
    public SceneObject? roomBadge;

    /// <summary>Lays out all four rooms, the special pieces and the figures from the purchase flags.</summary>
    public void SetProduct()
    {
        var r = getCurrentRoom();
        for (var i = 0; i < RoomBGObj.Count; i++)
        {
            RoomBGObj[i].SetActive(i == r);
        }

        foreach (var p in ProductList)
        {
            if (p.ProductType == ProductType.Room)
            {
                continue;
            }

            if (p.isPurchased)
            {
                SetInteriorToRoom(p.RoomIndex, p.InteriorIndex, false, p.ProductType == ProductType.Upgrade);
            }
            else
            {
                HideInterior(p.RoomIndex, p.InteriorIndex);
            }
        }

        Scene.Log.Debug("crntRoom" + r.ToString(CultureInfo.InvariantCulture));

        // Before the tutorial is done the figures keep their places in the scene, which are the first room's. A save
        // made before the game had a tutorial can live in a later room without the flag: there those places would
        // stand in the wrong room, so the figures go to the room's own.
        if (Scene.Prefs.GetInt(SaveKeys.TutoClearFlag, 0) > 0 || r > 0)
        {
            // Through the figure mover, so the figures also take the room's depth behind its desk.
            Figures?.PlaceFigures(r);
        }

        var k = 0;
        foreach (var p in ProductList)
        {
            if (p.ProductType != ProductType.Diamond)
            {
                continue;
            }

            SetBonusFlag(p.InteriorIndex, p.isPurchased);
            SetInteriorSpToRoom(r, k, false);
            k++;
        }

        CurrentRoom = r;
        Scene.Prefs.SetInt(SaveKeys.CurrentRoom, r);
        Scene.Prefs.Save();
        playerOutfit?.SetOutfit(r);
    }

    public void SetInteriorToRoom(int room, int slot, bool animated, bool upgrade)
    {
        var piece = Piece(InteriorList(room), slot);
        if (piece is null)
        {
            return;
        }

        if (animated)
        {
            if (upgrade)
            {
                piece.upgradeInteriorWithAnim(interiorHeight, interiorEase);
            }
            else
            {
                piece.setInteriorWithAnim(interiorHeight, interiorEase);
            }

            GlideToPiece(piece);
        }
        else if (upgrade)
        {
            piece.upgradeInterior();
        }
        else
        {
            piece.setInterior();
        }
    }

    public void HideInterior(int room, int slot) => Piece(InteriorList(room), slot)?.hideInterior();

    /// <summary>Shows the special pieces owned in room <paramref name="r"/>; <paramref name="k"/> drops in when animated.</summary>
    public void SetInteriorSpToRoom(int r, int k, bool animated)
    {
        var list = InteriorSpList(r);
        for (var j = 0; j < SpecialCount; j++)
        {
            var piece = Piece(list, j);
            if (piece is null)
            {
                continue;
            }

            if (!BonusFlag(j))
            {
                piece.hideInterior();
            }
            else if (j == k && animated)
            {
                GlideToPiece(piece);
                piece.setInteriorWithAnim(interiorHeight, interiorEase);
            }
            else
            {
                piece.setInterior();
            }
        }
    }

    public bool InteriorIsPurchased(int room, int slot) =>
        ProductList.Exists(p => p.RoomIndex == room && p.InteriorIndex == slot && p.isPurchased);

    public string? getInteriorSpr(int room, int slot)
    {
        var list = InteriorSpr(room);
        if (list is not null && slot >= 0 && slot < list.Count && !string.IsNullOrEmpty(list[slot]))
        {
            return list[slot];
        }

        return Room0InteriorSpr.Count > 0 ? Room0InteriorSpr[0] : null;
    }

    public string? getInteriorSpSpr(int index)
    {
        if (index >= 0 && index < InteriorSpSpr.Count)
        {
            return InteriorSpSpr[index];
        }

        return InteriorSpSpr.Count > 0 ? InteriorSpSpr[0] : null;
    }

    /// <summary>The move: the old room slides out, the new one in, the figures jump across; confetti and the banner at the end.</summary>
    public void GotoNextRoom(int o, int n)
    {
        isMoving = true;
        var view = ShowRoomManager.instance;
        view?.HideFukidashi();
        if (PlayerBody is not null)
        {
            view?.MoveCameraTo(PlayerBody);
        }

        var oldBg = o >= 0 && o < RoomBGObj.Count ? RoomBGObj[o] : null;
        var newBg = n >= 0 && n < RoomBGObj.Count ? RoomBGObj[n] : null;
        // The figures jump across while the rooms slide.
        jumpPlayer(n);
        jumpCat(n);
        var seq = Scene.Tweens.Sequence(gameObject);
        if (oldBg is not null)
        {
            seq.Append(oldBg.Transform.TweenLocalMoveX(-SlideDistance, oldRoomDur).SetEase(oldRoomEase));
        }
        else
        {
            seq.AppendInterval(oldRoomDur);
        }

        seq.AppendCallback(() =>
        {
            if (oldBg is not null)
            {
                oldBg.SetActive(false);
                oldBg.Transform.LocalPosition = Vector3.Zero;
            }

            if (newBg is not null)
            {
                newBg.Transform.LocalPosition = new Vector3(SlideDistance, 0, 0);
                newBg.SetActive(true);
            }
        });
        if (newBg is not null)
        {
            seq.Append(newBg.Transform.TweenLocalMoveX(0, newRoomDur).SetEase(newRoomEase));
        }
        else
        {
            seq.AppendInterval(newRoomDur);
        }

        seq.AppendCallback(() =>
        {
            if (newBg is not null)
            {
                newBg.Transform.LocalPosition = Vector3.Zero;
            }

            Effects.ConfettiManager.instance?.StartRoutine("Confetti");
            CompleteHikkoshi?.SetActive(true);
            Invoke(nameof(HideCompleteHikkoshi), CompleteHikkoshiSeconds);
            isMoving = false;
        });

        for (var k = 0; k < SpecialCount; k++)
        {
            SetInteriorSpToRoom(n, k, false);
        }

        CurrentRoom = n;
        Scene.Prefs.SetInt(SaveKeys.CurrentRoom, n);
        Scene.Prefs.Save();

        // The badge was judged against the old room while it was being paid for; judge the new one.
        CheckRoomBadge();
    }

    public void HideCompleteHikkoshi() => CompleteHikkoshi?.SetActive(false);

    /// <summary>
    /// Glides the camera to where a piece stands once its room is at rest: bought while the rooms slide during a
    /// move, the piece is still travelling with its background, and the camera would settle beside the room.
    /// </summary>
    private void GlideToPiece(InteriorCtrl piece)
    {
        if (ShowRoomManager.instance is not { } view)
        {
            return;
        }

        var target = piece.Transform.Position;
        foreach (var bg in RoomBGObj)
        {
            if (!IsUnder(piece.Owner, bg))
            {
                continue;
            }

            // A background rests at its parent's origin; whatever it is away from that is the slide.
            var rest = bg.Parent is { } parent ? Vector3.Transform(Vector3.Zero, parent.Transform.WorldMatrix) : Vector3.Zero;
            target -= bg.Transform.Position - rest;
            break;
        }

        view.MoveCameraTo(target);
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The room button's badge: something of this room is affordable, or (all bought) the next move is.</summary>
    public void CheckRoomBadge()
    {
        if (roomBadge is null)
        {
            return;
        }

        var c = CurrentRoom;
        var money = Data?.MoneyNum ?? 0f;
        if (HasUnboughtInterior(c))
        {
            roomBadge.SetActive(ProductList.Exists(p =>
                p.ProductType == ProductType.Interior && p.RoomIndex == c && !p.isPurchased && p.PriceNum <= money));
            return;
        }

        if (c == 3)
        {
            roomBadge.SetActive(false);
            return;
        }

        var next = ProductList.FindIndex(p => p.ProductType == ProductType.Room && p.RoomIndex == c + 1);
        if (next < 0)
        {
            return;
        }

        Scene.Log.Debug("room p index:" + next.ToString(CultureInfo.InvariantCulture));
        roomBadge.SetActive(money >= ProductList[next].PriceNum);
    }

    private bool BonusFlag(int j) => j switch
    {
        0 => hasUnitPriceUp,
        1 => hasCompSpdUp,
        2 => hasSalesUp,
        3 => hasAutoTap,
        _ => false,
    };

    private List<InteriorCtrl?>? InteriorList(int room) => room switch
    {
        0 => Room0InteriorList,
        1 => Room1InteriorList,
        2 => Room2InteriorList,
        3 => Room3InteriorList,
        _ => null,
    };

    private List<InteriorCtrl?>? InteriorSpList(int room) => room switch
    {
        0 => Room0InteriorSpList,
        1 => Room1InteriorSpList,
        2 => Room2InteriorSpList,
        3 => Room3InteriorSpList,
        _ => null,
    };

    private List<string?>? InteriorSpr(int room) => room switch
    {
        0 => Room0InteriorSpr,
        1 => Room1InteriorSpr,
        2 => Room2InteriorSpr,
        3 => Room3InteriorSpr,
        _ => null,
    };

    private static InteriorCtrl? Piece(List<InteriorCtrl?>? list, int slot) =>
        list is not null && slot >= 0 && slot < list.Count ? list[slot] : null;
}
