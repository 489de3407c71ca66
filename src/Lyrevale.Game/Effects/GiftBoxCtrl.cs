using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Effects;

/// <summary>
/// A gift box standing in the room: hidden until the video reward shows it; a click on it (pressed and
/// released over the box, not through a panel) opens the video offer.
/// </summary>
public sealed class GiftBoxCtrl : Behaviour
{
    /// <summary>The gift box's speech bubble.</summary>
    public SceneObject? fukidashiObj;

    /// <summary>The room camera, to find the box under the pointer.</summary>
    public Camera? MainCamera;

    private bool _pressed;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>Shows the gift box.</summary>
    public void ShowGiftBox() => Owner.SetActive(true);

    /// <summary>Shows or hides the box's bubble.</summary>
    public void ShowFukidashi(bool isOn) => fukidashiObj?.SetActive(isOn);

    /// <summary>The click on the box: the video offer, or a notice that no video is ready.</summary>
    public void OnPointerClick() => Ads.VideoAdManager.instance?.ShowVideoAdPanel();

    protected override void Update()
    {
        var input = Scene.Input;
        if (ShowRoomManager.instance?.ScreenTapNGFlag == true)
        {
            _pressed = false;
            return;
        }

        if (input.PrimaryPressed)
        {
            _pressed = !input.PressedOverUI && IsUnder(input.PointerPosition);
        }
        else if (input.PrimaryReleased)
        {
            if (_pressed && !input.PointerOverUI && IsUnder(input.PointerPosition))
            {
                OnPointerClick();
            }

            _pressed = false;
        }
    }

    /// <summary>Whether a design-space point falls on the box's picture.</summary>
    public bool IsUnder(Vector2 screenPoint)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (MainCamera is null || sr is null)
        {
            return false;
        }

        var world = MainCamera.ScreenToWorldPoint(screenPoint);
        var scale = Transform.LossyScale;
        var size = sr.Size * new Vector2(scale.X, scale.Y);
        var centre = Transform.Position;
        var min = new Vector2(centre.X, centre.Y) - (sr.Pivot * size);
        var max = min + size;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }
}
