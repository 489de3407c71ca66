using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Effects;

/// <summary>
/// The ribbon streamers over the top of the screen: a flip-book played once from the start each time the
/// object is activated, held a moment, faded out, and then the object hides itself.
/// </summary>
public sealed class RibbonsCtrl : Behaviour
{
    public string[] Frames = [];
    public float FramesPerSecond = 20f;
    public float HoldSeconds = 0.6f;
    public float FadeSeconds = 0.4f;

    /// <summary>The flip-book image; the group fades the whole wrap.</summary>
    public Image? Picture;
    public CanvasGroup? Group;

    private float _time;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>Seconds from activation to hiding itself.</summary>
    public float Duration => (Frames.Length / FramesPerSecond) + HoldSeconds + FadeSeconds;

    protected override void OnEnable()
    {
        _time = 0;
        Show();
    }

    protected override void Update()
    {
        _time += Scene.Clock.DeltaTime;
        if (_time >= Duration)
        {
            Owner.SetActive(false);
            return;
        }

        Show();
    }

    private void Show()
    {
        if (Picture is not null && Frames.Length > 0)
        {
            var frame = Math.Min((int)(_time * FramesPerSecond), Frames.Length - 1);
            Picture.Sprite = Frames[frame];
        }

        if (Group is not null)
        {
            var fadeStart = Duration - FadeSeconds;
            Group.Alpha = _time <= fadeStart || FadeSeconds <= 0 ? 1 : Math.Clamp(1 - ((_time - fadeStart) / FadeSeconds), 0, 1);
        }
    }
}
