using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Sales;

/// <summary>The best-record pop-up's bob: up and down around its place for as long as it is shown.</summary>
public sealed class DownUpAnimCtrl : Behaviour
{
    /// <summary>How far it rises, in design pixels.</summary>
    public float Height = 8f;

    /// <summary>Seconds of one way up (or down).</summary>
    public float Period = 0.45f;

    private float _restY;
    private bool _hasRest;
    private Tween? _bob;

    public override int UpdateOrder => FrameOrder.Controllers;

    protected override void OnEnable()
    {
        if (!_hasRest)
        {
            _restY = Transform.LocalPosition.Y;
            _hasRest = true;
        }

        Transform.LocalPosition = Transform.LocalPosition with { Y = _restY };
        _bob = Transform.TweenLocalMoveY(_restY + Height, Period).SetEase(EaseKind.InOutSine).SetLoops(-1, yoyo: true);
    }

    protected override void OnDisable()
    {
        _bob?.Kill();
        _bob = null;
        if (_hasRest)
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = _restY };
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _hasRest = false;
        _bob = null;
    }
}
