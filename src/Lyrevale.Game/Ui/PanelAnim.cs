using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The open and close animation every full panel and popup shares. Activating the panel plays "Show"
/// (a short grow and fade in); the animator trigger "Hide" plays a 0.5 s shrink and fade out, after which
/// the panel deactivates itself, so callers that wait 0.5 s and hide the panel see the same end.
/// With reduced motion the panel appears at once, and on "Hide" it turns invisible and stops catching the
/// pointer at once, deactivating after the same 0.5 s.
/// </summary>
public sealed class PanelAnim : Behaviour
{
    /// <summary>Length of the close animation; the panels' callers wait this long before hiding.</summary>
    public const float HideSeconds = 0.5f;

    public const string ShowState = "Show";
    public const string HideState = "Hide";

    /// <summary>Length of the open animation.</summary>
    public float ShowSeconds = 0.25f;

    /// <summary>Scale the panel grows from and shrinks to.</summary>
    public float HiddenScale = 0.9f;

    public Animator? Animator;
    public CanvasGroup? Group;

    /// <summary>What grows and shrinks; null: the panel itself.</summary>
    public Transform? Body;

    private Tween? _tween;

    /// <summary>True from a "Hide" until the panel has deactivated (or was shown again).</summary>
    public bool IsClosing { get; private set; }

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>
    /// Gives <paramref name="panel"/> the shared animation: an animator with the states "Show" and "Hide"
    /// (triggers of the same names) and a canvas group to fade. Existing animator and group are reused.
    /// </summary>
    public static PanelAnim Attach(SceneObject panel, SceneObject? body = null)
    {
        var anim = panel.GetComponent<Animator>() ?? panel.AddComponent<Animator>();
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        var pa = panel.GetComponent<PanelAnim>() ?? panel.AddComponent<PanelAnim>();
        pa.Animator = anim;
        pa.Group = group;
        pa.Body = body?.Transform;

        // The state actions find the behaviour through the animator, so a cloned panel animates itself.
        anim.AddState(ShowState, a => a.GetComponent<PanelAnim>()?.PlayShow())
            .AddState(HideState, a => a.GetComponent<PanelAnim>()?.PlayHide())
            .OnTrigger(HideState, HideState)
            .OnTrigger(ShowState, ShowState);
        return pa;
    }

    /// <summary>Shows <paramref name="panel"/>; one in the middle of its close animation opens again.</summary>
    public static void Open(SceneObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        if (panel.ActiveSelf && panel.GetComponent<PanelAnim>() is { IsClosing: true } closing)
        {
            if (closing.Animator is not null)
            {
                closing.Animator.Play(ShowState);
            }
            else
            {
                closing.PlayShow();
            }

            return;
        }

        panel.SetActive(true);
    }

    /// <summary>
    /// Closes <paramref name="panel"/> with its animation when it has one and is on screen (it deactivates
    /// itself at the end); otherwise hides it at once.
    /// </summary>
    public static void Close(SceneObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        var anim = panel.GetComponent<PanelAnim>();
        if (anim is null || !panel.ActiveInHierarchy)
        {
            panel.SetActive(false);
            return;
        }

        if (anim.IsClosing)
        {
            return;
        }

        if (anim.Animator is not null)
        {
            anim.Animator.SetTrigger(HideState);
        }
        else
        {
            anim.PlayHide();
        }
    }

    /// <summary>True when <paramref name="o"/> is on screen and no panel around it is closing.</summary>
    public static bool IsShown(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return false;
        }

        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<PanelAnim>() is { IsClosing: true })
            {
                return false;
            }
        }

        return true;
    }

    private Transform Grows => Body ?? Owner.Transform;

    protected override void OnEnable()
    {
        // Objects that start visible are laid out as they are; only a later opening animates.
        if (Scene.IsStarted)
        {
            if (Animator is not null)
            {
                Animator.Play(ShowState);
            }
            else
            {
                PlayShow();
            }
        }
    }

    /// <summary>Plays the open animation from the hidden look.</summary>
    public void PlayShow()
    {
        _tween?.Kill();
        _tween = null;
        IsClosing = false;
        var t = Grows;
        if (Group is not null)
        {
            Group.BlocksRaycasts = true;
            Group.Interactable = true;
        }

        if (Motion.IsReduced(Scene) || ShowSeconds <= 0)
        {
            t.LocalScale = Vector3.One;
            if (Group is not null)
            {
                Group.Alpha = 1;
            }

            return;
        }

        t.LocalScale = new Vector3(HiddenScale, HiddenScale, 1);
        var seq = Scene.Tweens.Sequence(Owner).Append(t.TweenScale(Vector3.One, ShowSeconds).SetEase(EaseKind.OutBack));
        if (Group is not null)
        {
            Group.Alpha = 0;
            seq.Join(Group.TweenFade(1, ShowSeconds * 0.8f).SetEase(EaseKind.OutQuad));
        }

        _tween = seq;
    }

    /// <summary>Plays the close animation and deactivates the panel at its end.</summary>
    public void PlayHide()
    {
        _tween?.Kill();
        IsClosing = true;
        if (Group is not null)
        {
            Group.BlocksRaycasts = false;
            Group.Interactable = false;
        }

        var t = Grows;
        var seq = Scene.Tweens.Sequence(Owner);
        if (Motion.IsReduced(Scene))
        {
            if (Group is not null)
            {
                Group.Alpha = 0;
            }

            seq.AppendInterval(HideSeconds);
        }
        else
        {
            seq.Append(t.TweenScale(new Vector3(HiddenScale, HiddenScale, 1), HideSeconds).SetEase(EaseKind.InBack));
            if (Group is not null)
            {
                seq.Join(Group.TweenFade(0, HideSeconds).SetEase(EaseKind.InQuad));
            }
        }

        seq.OnComplete(FinishHide);
        _tween = seq;
    }

    private void FinishHide()
    {
        _tween = null;
        Owner.SetActive(false);
        Rest();
    }

    protected override void OnDisable()
    {
        // Hidden by other means mid-animation: leave the resting look, not a half-faded one.
        if (_tween is not null || IsClosing)
        {
            _tween?.Kill();
            _tween = null;
            Rest();
        }
    }

    /// <summary>The resting look, for whoever shows the panel without the animation.</summary>
    private void Rest()
    {
        IsClosing = false;
        Grows.LocalScale = Vector3.One;
        Owner.Transform.LocalScale = Vector3.One;
        if (Group is not null)
        {
            Group.Alpha = 1;
            Group.BlocksRaycasts = true;
            Group.Interactable = true;
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _tween = null;
        IsClosing = false;
    }
}
