/*
 * Names the curves Ease.Evaluate can compute; a new member runs linearly until it gets a case
 * there.
 */
namespace Lyrevale.Engine.Tweening;

public enum EaseKind
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
