using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Room;

/// <summary>Drag, pinch and glide of the room camera.</summary>
public sealed partial class ShowRoomManager
{
    /// <summary>Seconds of a glide to a point.</summary>
    public const float GlideSeconds = 0.6f;

    /// <summary>Seconds without input after which a view moved off the room's home framing glides back to it.</summary>
    public const float HomeReturnSeconds = 6f;

    private Tween? _glide;
    private Tween? _homeZoom;
    private float _idle;

    /// <summary>Whether the pointer went down over the room (not over a button or panel), so it may drag.</summary>
    private bool _dragFromRoom;

    /// <summary>
    /// The per-frame drag and pinch. Two touches (or the mouse wheel) zoom and lock dragging for 0.3 s;
    /// otherwise a pointer held since it went down over the room drags the view, within ±5 × ±6.
    /// </summary>
    public void MoveCamera()
    {
        if (_camera is null)
        {
            return;
        }

        var input = Scene.Input;
        ReturnHomeWhenIdle(input);
        if (input.TouchCount == 2 || input.ScrollDelta != 0)
        {
            CamMoveIsLocked = true;
            _homeZoom?.Kill();
            Zoom(PinchAmount());
            return;
        }

        var cam = _camera.Transform;
        var pointer = new Vector3(input.PointerPosition, 0);
        if (input.PrimaryPressed)
        {
            PreRoomPos = cam.Position;
            PreTapPos = pointer;
            _dragFromRoom = !input.PressedOverUI;
        }

        if (CamMoveIsLocked)
        {
            CamMoveLockTimer += Scene.Clock.DeltaTime;
            if (CamMoveLockTimer >= PinchLockSeconds)
            {
                CamMoveIsLocked = false;
                CamMoveLockTimer = 0;
            }

            // The finger left on the glass carries on from where it is now, not from where the pinch began.
            PreRoomPos = cam.Position;
            PreTapPos = pointer;
            return;
        }

        if (_glide is { IsActive: true })
        {
            // A glide runs on until the finger actually moves; the drag then takes over from where the camera is.
            if (!(input.PrimaryHeld && _dragFromRoom && pointer != PreTapPos))
            {
                return;
            }

            KillGlide();
            PreRoomPos = cam.Position;
            PreTapPos = pointer;
        }

        if (input.PrimaryHeld && _dragFromRoom)
        {
            var x = PreRoomPos.X - ((pointer.X - PreTapPos.X) * CamMoveSpd);
            var y = PreRoomPos.Y - ((pointer.Y - PreTapPos.Y) * CamMoveSpd);
            cam.Position = new Vector3(Math.Clamp(x, -HALF_WIDTH, HALF_WIDTH), Math.Clamp(y, -HALF_HEIGHT, HALF_HEIGHT), CameraZ);
        }
    }

    /// <summary>
    /// After a glide to a bought piece, a drag or a zoom the view stays where it went while the player is busy;
    /// after <see cref="HomeReturnSeconds"/> without input, or at once on the home action (Home), it glides back
    /// to the room's home framing, position and zoom.
    /// </summary>
    private void ReturnHomeWhenIdle(Lyrevale.Engine.Input.InputState input)
    {
        var busy = input.PrimaryHeld || input.PrimaryReleased || input.ScrollDelta != 0 || input.TouchCount > 0 || _glide is { IsActive: true };
        _idle = busy ? 0 : _idle + Scene.Clock.DeltaTime;
        if ((input.HomePressed || _idle >= HomeReturnSeconds) && HomeFraming() is { } home && !IsAt(home))
        {
            _idle = 0;
            GlideHome(home);
        }
    }

    /// <summary>The framed room's home view (x, y) and zoom, or null while the framing is not known yet.</summary>
    private (Vector2 Position, float Size)? HomeFraming()
    {
        var framing = _camera?.Owner.GetComponent<RoomFraming>();
        if (framing is null || framing.FramedRoom < 0 || framing.FramedRoom >= framing.Homes.Count || framing.FramedRoom >= framing.ViewSizes.Count || framing.IsResizing)
        {
            return null;
        }

        return (framing.Homes[framing.FramedRoom], framing.ViewSizes[framing.FramedRoom]);
    }

    private bool IsAt((Vector2 Position, float Size) home)
    {
        var p = _camera!.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), home.Position) < 0.01f
            && (!_camera.Orthographic || MathF.Abs(_camera.OrthographicSize - home.Size) < 0.01f);
    }

    private void GlideHome((Vector2 Position, float Size) home)
    {
        var cam = _camera!;
        MoveCameraTo(new Vector3(home.Position, 0));
        _homeZoom?.Kill();
        if (!cam.Orthographic)
        {
            return;
        }

        if (Motion.IsReduced(Scene))
        {
            cam.OrthographicSize = home.Size;
            return;
        }

        _homeZoom = Scene.TweenValue(Owner, () => cam.OrthographicSize, v => cam.OrthographicSize = v, home.Size, GlideSeconds).SetEase(EaseKind.OutExpo);
    }

    /// <summary>Pixels the fingers closed by this frame (negative when they spread); a wheel notch away from the player spreads.</summary>
    private float PinchAmount()
    {
        var input = Scene.Input;
        if (input.TouchCount == 2)
        {
            var a = input.Touches[0];
            var b = input.Touches[1];
            var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            var now = Vector2.Distance(a.Position, b.Position);
            return before - now;
        }

        return -input.ScrollDelta * WheelPinchPixels;
    }

    private void Zoom(float m)
    {
        var cam = _camera!;
        if (cam.Orthographic)
        {
            var size = Math.Max(cam.OrthographicSize + (m * orthoZoomSpeed), 0.1f);
            cam.OrthographicSize = Math.Clamp(size, MAX_orthographicSize, MIN_orthographicSize);
        }
        else
        {
            cam.FieldOfView = Math.Clamp(cam.FieldOfView + (m * perspectiveZoomSpeed), 0.1f, 179.9f);
        }
    }

    /// <summary>
    /// Glides the camera to an object's x and y over 0.6 s (ease-out exponential); the drag limits do not
    /// apply. With reduced motion the camera is put there at once.
    /// </summary>
    public void MoveCameraTo(Transform interior) => MoveCameraTo(interior.Position);

    /// <summary>Same as <see cref="MoveCameraTo(Transform)"/> for a world point.</summary>
    public void MoveCameraTo(Vector3 point)
    {
        if (_camera is null)
        {
            return;
        }

        KillGlide();
        var target = new Vector3(point.X, point.Y, CameraZ);
        var cam = _camera.Transform;
        if (Motion.IsReduced(Scene))
        {
            cam.Position = target;
            return;
        }

        _glide = cam.TweenMove(target, GlideSeconds).SetEase(EaseKind.OutExpo);
    }

    /// <summary>Same as <see cref="MoveCameraTo(Transform)"/> for an object.</summary>
    public void MoveCameraTo(SceneObject interior) => MoveCameraTo(interior.Transform);

    private void KillGlide()
    {
        _glide?.Kill();
        _glide = null;
    }
}
