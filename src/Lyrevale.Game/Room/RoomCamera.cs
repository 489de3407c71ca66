using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Room;

/// <summary>
/// Drag, pinch and glide of the room camera, and the state they keep between frames: where a drag began, the
/// lock after a pinch, the glide running and how long the player has left the view alone.
/// </summary>
public sealed class RoomCamera
{
    /// <summary>The camera's distance in front of the room.</summary>
    public const float CameraZ = -10f;

    /// <summary>Seconds after a pinch during which one finger does not drag.</summary>
    public const float PinchLockSeconds = 0.3f;

    /// <summary>The room camera; taken from the manager's own object when the scene does not set it.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Degrees of field of view per pixel of pinch (perspective camera).</summary>
    public float PerspectiveZoomSpeed { get; set; } = 0.02f;

    /// <summary>Orthographic size per pixel of pinch.</summary>
    public float OrthoZoomSpeed { get; set; } = 0.02f;

    /// <summary>World units of camera travel per pixel of drag.</summary>
    public float MoveSpeed { get; set; } = 0.0077f;

    /// <summary>The camera's x stays within ±this while dragging.</summary>
    public float HalfWidth { get; set; } = 5f;

    /// <summary>The camera's y stays within ±this while dragging.</summary>
    public float HalfHeight { get; set; } = 6f;

    /// <summary>Smallest orthographic size (closest zoom).</summary>
    public float MaxOrthographicSize { get; set; } = 3f;

    /// <summary>Largest orthographic size (widest view).</summary>
    public float MinOrthographicSize { get; set; } = 10f;

    /// <summary>Pixels of pinch one mouse-wheel notch stands for (away from the player zooms in).</summary>
    public float WheelPinchPixels { get; set; } = 40f;

    /// <summary>The camera's position when the current drag began.</summary>
    public Vector3 PreRoomPos { get; set; }

    /// <summary>The pointer's position when the current drag began.</summary>
    public Vector3 PreTapPos { get; set; }

    /// <summary>True for <see cref="PinchLockSeconds"/> after a pinch.</summary>
    public bool MoveIsLocked { get; set; }

    public float MoveLockTimer { get; set; }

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
    public void MoveCamera(Scene scene, SceneObject owner)
    {
        if (Camera is null)
        {
            return;
        }

        var input = scene.Input;
        ReturnHomeWhenIdle(scene, owner, input);
        if (input.TouchCount == 2 || input.ScrollDelta != 0)
        {
            MoveIsLocked = true;
            _homeZoom?.Kill();
            Zoom(PinchAmount(input));
            return;
        }

        var cam = Camera.Transform;
        var pointer = new Vector3(input.PointerPosition, 0);
        if (input.PrimaryPressed)
        {
            PreRoomPos = cam.Position;
            PreTapPos = pointer;
            _dragFromRoom = !input.PressedOverUI;
        }

        if (MoveIsLocked)
        {
            MoveLockTimer += scene.Clock.DeltaTime;
            if (MoveLockTimer >= PinchLockSeconds)
            {
                MoveIsLocked = false;
                MoveLockTimer = 0;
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
            var x = PreRoomPos.X - ((pointer.X - PreTapPos.X) * MoveSpeed);
            var y = PreRoomPos.Y - ((pointer.Y - PreTapPos.Y) * MoveSpeed);
            cam.Position = new Vector3(Math.Clamp(x, -HalfWidth, HalfWidth), Math.Clamp(y, -HalfHeight, HalfHeight), CameraZ);
        }
    }

    /// <summary>
    /// After a glide to a bought piece, a drag or a zoom the view stays where it went while the player is busy;
    /// after <see cref="HomeReturnSeconds"/> without input, or at once on the home action (Home), it glides back
    /// to the room's home framing, position and zoom.
    /// </summary>
    private void ReturnHomeWhenIdle(Scene scene, SceneObject owner, Lyrevale.Engine.Input.InputState input)
    {
        var busy = input.PrimaryHeld || input.PrimaryReleased || input.ScrollDelta != 0 || input.TouchCount > 0 || _glide is { IsActive: true };
        _idle = busy ? 0 : _idle + scene.Clock.DeltaTime;
        if ((input.HomePressed || _idle >= HomeReturnSeconds) && HomeFraming() is { } home && !IsAt(home))
        {
            _idle = 0;
            GlideHome(scene, owner, home);
        }
    }

    /// <summary>The framed room's home view (x, y) and zoom, or null while the framing is not known yet.</summary>
    private (Vector2 Position, float Size)? HomeFraming()
    {
        var framing = Camera?.Owner.GetComponent<RoomFraming>();
        if (framing is null || framing.FramedRoom < 0 || framing.FramedRoom >= framing.Homes.Count || framing.FramedRoom >= framing.ViewSizes.Count || framing.IsResizing)
        {
            return null;
        }

        return (framing.Homes[framing.FramedRoom], framing.ViewSizes[framing.FramedRoom]);
    }

    private bool IsAt((Vector2 Position, float Size) home)
    {
        var p = Camera!.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), home.Position) < 0.01f
            && (!Camera.Orthographic || MathF.Abs(Camera.OrthographicSize - home.Size) < 0.01f);
    }

    private void GlideHome(Scene scene, SceneObject owner, (Vector2 Position, float Size) home)
    {
        var cam = Camera!;
        MoveCameraTo(scene, new Vector3(home.Position, 0));
        _homeZoom?.Kill();
        if (!cam.Orthographic)
        {
            return;
        }

        if (Motion.IsReduced(scene))
        {
            cam.OrthographicSize = home.Size;
            return;
        }

        _homeZoom = scene.TweenValue(owner, () => cam.OrthographicSize, v => cam.OrthographicSize = v, home.Size, GlideSeconds).SetEase(EaseKind.OutExpo);
    }

    /// <summary>Pixels the fingers closed by this frame (negative when they spread); a wheel notch away from the player spreads.</summary>
    private float PinchAmount(Lyrevale.Engine.Input.InputState input)
    {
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
        var cam = Camera!;
        if (cam.Orthographic)
        {
            var size = Math.Max(cam.OrthographicSize + (m * OrthoZoomSpeed), 0.1f);
            cam.OrthographicSize = Math.Clamp(size, MaxOrthographicSize, MinOrthographicSize);
        }
        else
        {
            cam.FieldOfView = Math.Clamp(cam.FieldOfView + (m * PerspectiveZoomSpeed), 0.1f, 179.9f);
        }
    }

    /// <summary>
    /// Glides the camera to a world point's x and y over 0.6 s (ease-out exponential); the drag limits do not
    /// apply. With reduced motion the camera is put there at once.
    /// </summary>
    public void MoveCameraTo(Scene scene, Vector3 point)
    {
        if (Camera is null)
        {
            return;
        }

        KillGlide();
        var target = new Vector3(point.X, point.Y, CameraZ);
        var cam = Camera.Transform;
        if (Motion.IsReduced(scene))
        {
            cam.Position = target;
            return;
        }

        _glide = cam.TweenMove(target, GlideSeconds).SetEase(EaseKind.OutExpo);
    }

    private void KillGlide()
    {
        _glide?.Kill();
        _glide = null;
    }
}
