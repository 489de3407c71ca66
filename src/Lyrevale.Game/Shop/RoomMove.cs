using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The move into the next room: the old background slides out to the left with its furniture, the new one in
/// from the right, and the banner says so at the end. The backgrounds are the room part's, one per room.
/// </summary>
public sealed class RoomMove
{
    /// <summary>How far a background slides out, world units.</summary>
    public const float SlideDistance = 7f;

    /// <summary>Backgrounds by room; each one carries its room's pieces, so they slide together.</summary>
    public List<SceneObject> Backgrounds { get; } = new();

    public float OldRoomDur { get; set; } = 1f;

    public EaseKind OldRoomEase { get; set; } = EaseKind.InCubic;

    public float NewRoomDur { get; set; } = 1f;

    public EaseKind NewRoomEase { get; set; } = EaseKind.OutCubic;

    /// <summary>The "you moved" banner over the room.</summary>
    public SceneObject? Banner { get; set; }

    /// <summary>True from the start of a move until the new room is at rest.</summary>
    public bool IsMoving { get; set; }

    public SceneObject? Background(int room) => room >= 0 && room < Backgrounds.Count ? Backgrounds[room] : null;

    /// <summary>
    /// Slides room <paramref name="from"/> out and room <paramref name="to"/> in on a sequence owned by
    /// <paramref name="owner"/>; <paramref name="arrived"/> runs when the new room is at rest, just before
    /// <see cref="IsMoving"/> clears.
    /// </summary>
    public void Slide(TweenRunner tweens, SceneObject owner, int from, int to, Action arrived)
    {
        var oldBg = Background(from);
        var newBg = Background(to);
        var seq = tweens.Sequence(owner);
        if (oldBg is not null)
        {
            seq.Append(oldBg.Transform.TweenLocalMoveX(-SlideDistance, OldRoomDur).SetEase(OldRoomEase));
        }
        else
        {
            seq.AppendInterval(OldRoomDur);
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
            seq.Append(newBg.Transform.TweenLocalMoveX(0, NewRoomDur).SetEase(NewRoomEase));
        }
        else
        {
            seq.AppendInterval(NewRoomDur);
        }

        seq.AppendCallback(() =>
        {
            if (newBg is not null)
            {
                newBg.Transform.LocalPosition = Vector3.Zero;
            }

            arrived();
            IsMoving = false;
        });
    }

    /// <summary>
    /// Where a piece will stand once its room is at rest: bought while the rooms slide, the piece is still
    /// travelling with its background.
    /// </summary>
    public Vector3 RestingPosition(SceneObject piece)
    {
        var target = piece.Transform.Position;
        foreach (var bg in Backgrounds)
        {
            if (!piece.IsDescendantOf(bg))
            {
                continue;
            }

            // A background rests at its parent's origin; whatever it is away from that is the slide.
            var rest = bg.Parent is { } parent ? Vector3.Transform(Vector3.Zero, parent.Transform.WorldMatrix) : Vector3.Zero;
            target -= bg.Transform.Position - rest;
            break;
        }

        return target;
    }
}
