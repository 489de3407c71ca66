using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>
/// Drives the musician's animator from its bool parameters, as an animation controller would: "Create"
/// (composing, with "CreateAloha" and "CreateTycoon" picking the variants of outfits 2 and 3) and "Talk"
/// (a speech bubble shows). Each pose plays the flip-book clips "pose/outfit" on the body and the composing
/// hands and shows either the resting or the composing hands.
/// </summary>
public sealed class PlayerAnimCtrl : Behaviour
{
    public const string CreateBool = "Create";
    public const string TalkBool = "Talk";

    public const string IdleState = "Idle";
    public const string TalkState = "Talk";
    public const string CreateState = "Create";
    public const string CreateAlohaState = "CreateAloha";
    public const string CreateTycoonState = "CreateTycoon";

    public Animator? Anim;
    public PlayerBodyCtrl? Body;
    public FrameAnimation? BodyFlip;
    public FrameAnimation? LHandCreatingFlip;
    public FrameAnimation? RHandCreatingFlip;

    /// <summary>The resting hands and the composing hands; one of the two shows.</summary>
    public SceneObject? HandsNormal;
    public SceneObject? HandsCreating;

    private string? _pose;
    private int _outfit = -1;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>The state for a set of parameters: composing wins over talking, the outfit variants over plain composing.</summary>
    public static string PoseOf(bool create, bool aloha, bool tycoon, bool talk)
    {
        if (create)
        {
            return tycoon ? CreateTycoonState : aloha ? CreateAlohaState : CreateState;
        }

        return talk ? TalkState : IdleState;
    }

    /// <summary>The flip-book clip of a pose in an outfit.</summary>
    public static string ClipName(string pose, int outfit) => $"{pose}/{outfit}";

    public static bool IsComposing(string pose) => pose.StartsWith(CreateState, StringComparison.Ordinal);

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Enters the state the parameters ask for and plays its clips.</summary>
    public void Refresh()
    {
        if (Anim is null)
        {
            return;
        }

        var pose = PoseOf(Anim.GetBool(CreateBool), Anim.GetBool(PlayerBodyCtrl.CreateAlohaBool), Anim.GetBool(PlayerBodyCtrl.CreateTycoonBool), Anim.GetBool(TalkBool));
        var outfit = Body?.CurrentOutfit ?? 0;
        if (Anim.CurrentState != pose)
        {
            Anim.Play(pose);
        }

        if (pose == _pose && outfit == _outfit)
        {
            return;
        }

        _pose = pose;
        _outfit = outfit;
        var composing = IsComposing(pose);
        HandsNormal?.SetActive(!composing);
        HandsCreating?.SetActive(composing);
        var clip = ClipName(pose, outfit);
        BodyFlip?.Play(clip);
        if (composing)
        {
            LHandCreatingFlip?.Play(clip);
            RHandCreatingFlip?.Play(clip);
        }
    }
}
