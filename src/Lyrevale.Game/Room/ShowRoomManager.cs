using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Room;

/// <summary>
/// The view over the room: drag and pinch of the camera, glides to a point, and the musician's speech
/// bubbles every 5 seconds. Owns <see cref="ScreenTapNGFlag"/>, the switch full panels raise so that touches
/// neither move the view nor count as composing taps.
/// </summary>
public sealed partial class ShowRoomManager : Behaviour
{
    /// <summary>Degrees of field of view per pixel of pinch (perspective camera).</summary>
    public float perspectiveZoomSpeed = 0.02f;

    /// <summary>Orthographic size per pixel of pinch.</summary>
    public float orthoZoomSpeed = 0.02f;

    /// <summary>World units of camera travel per pixel of drag.</summary>
    public float CamMoveSpd = 0.0077f;

    /// <summary>The camera's x stays within ±this while dragging.</summary>
    public float HALF_WIDTH = 5f;

    /// <summary>The camera's y stays within ±this while dragging.</summary>
    public float HALF_HEIGHT = 6f;

    /// <summary>Smallest orthographic size (closest zoom).</summary>
    public float MAX_orthographicSize = 3f;

    /// <summary>Largest orthographic size (widest view).</summary>
    public float MIN_orthographicSize = 10f;

    /// <summary>Japanese or Chinese lines from this length take the middle bubble (scene setting).</summary>
    public int fukidashiMidLength = 14;

    /// <summary>Japanese or Chinese lines from this length take the large bubble (scene setting).</summary>
    public int fukidashiLargeLength = 20;

    /// <summary>Seconds since the last bubble; starting at 2 brings the first bubble 3 s after start.</summary>
    public float CommentDelta = 2f;

    /// <summary>Seconds between two bubbles.</summary>
    public const float CommentSpan = 5f;

    /// <summary>Seconds after a pinch during which one finger does not drag.</summary>
    public const float PinchLockSeconds = 0.3f;

    /// <summary>The camera's distance in front of the room.</summary>
    public const float CameraZ = -10f;

    /// <summary>Pixels of pinch one mouse-wheel notch stands for (away from the player zooms in).</summary>
    public float WheelPinchPixels = 40f;

    /// <summary>The room camera; taken from the manager's own object when the scene does not set it.</summary>
    public Camera? _camera;

    /// <summary>The speech bubble holder and its three backgrounds (children of the holder).</summary>
    public SceneObject? Fukidashi;
    public SceneObject? FukidashiSmall;
    public SceneObject? FukidashiMid;
    public SceneObject? FukidashiLarge;

    /// <summary>The object of the bubble's world text and its text component.</summary>
    public SceneObject? FukidashiTextMeshObj;
    public TextMesh? FukidashiTextMesh;

    /// <summary>Sorting order given to the bubble text at start; the scene sets it above the bubbles.</summary>
    public int FukidashiTextSortingOrder = 10;

    /// <summary>Line height of the bubble text in world units, for English and for Japanese and Chinese.</summary>
    public float FukidashiFontSizeLatin = 0.26f;
    public float FukidashiFontSizeCjk = 0.22f;

    /// <summary>Share of a bubble's width and height the text may fill (the rest is rim and tail).</summary>
    public Vector2 FukidashiTextArea = new(0.86f, 0.66f);

    /// <summary>Widest a bubble background may stretch to hold a long line before its text shrinks instead (0: never stretch).</summary>
    public float FukidashiMaxWidth;

    /// <summary>Height of the text's centre above the bubble's centre, as a share of the bubble's height (the tail sits below).</summary>
    public float FukidashiTextRaise = 0.08f;

    /// <summary>The musician's animator; its bool "Talk" is on while a bubble shows.</summary>
    public Animator? FukidashiTalkAnim;

    public Vector3 PreRoomPos;
    public Vector3 PreTapPos;
    public bool CamMoveIsLocked;
    public float CamMoveLockTimer;

    /// <summary>Index of the next composing remark; a new composition starts from 0.</summary>
    public int CreatingCommentNowNum;

    /// <summary>While raised, taps on the room do not count (panels covering the room raise it).</summary>
    public bool ScreenTapNGFlag;

    public static ShowRoomManager? instance => InstanceSlot<ShowRoomManager>.Value;

    public override int UpdateOrder => FrameOrder.ShowRoom;

    protected override void Awake()
    {
        if (!ClaimInstance<ShowRoomManager>())
        {
            return;
        }

        RegisterCall(nameof(HideFukidashi), HideFukidashi);
    }

    protected override void Start()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is null)
        {
            Scene.Log.Warning("ShowRoomManager: no camera");
        }

        if (FukidashiTextMeshObj is not null)
        {
            FukidashiTextMesh = FukidashiTextMeshObj.GetComponent<TextMesh>();
        }

        if (FukidashiTextMesh is not null)
        {
            FukidashiTextMesh.SortingOrder = FukidashiTextSortingOrder;
            var lang = CurrentLang;
            FukidashiTextMesh.Font = lang switch
            {
                LangType.en => FontFace.English,
                LangType.zh => FontFace.Chinese,
                _ => FontFace.Japanese,
            };
            FukidashiTextMesh.FontSize = lang == LangType.en ? FukidashiFontSizeLatin : FukidashiFontSizeCjk;
        }
        else
        {
            Scene.Log.Warning("ShowRoomManager: no speech bubble text");
        }
    }

    protected override void Update()
    {
        if (!ScreenTapNGFlag)
        {
            MoveCamera();
        }

        if (IsTutorialRunning())
        {
            return;
        }

        CommentDelta += Scene.Clock.DeltaTime;
        if (CommentDelta < CommentSpan)
        {
            return;
        }

        CommentDelta = 0;
        var create = CreateManager.instance;
        if (create is not null && create.CreatingFlag)
        {
            var remark = FukidashiText.FillTopics(
                GetCreateingCommentInOrder(),
                create.GetInspiName(create.SelectInspiID[0]),
                create.GetInspiName(create.SelectInspiID[1]));
            ShowFukidashiComment(remark);
            Invoke(nameof(HideFukidashi), 4f);
        }
        else
        {
            ShowFukidashiComment(GetRandomNormalComment());
            Invoke(nameof(HideFukidashi), 2f);
        }
    }

    private static LangType CurrentLang => LangManager.Current;

    /// <summary>The scripted tutorial pauses the bubbles.</summary>
    private static bool IsTutorialRunning() => Tutorial.TutorialManager.instance is { TutorialingFlag: true };
}
