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
public sealed class ShowRoomManager : Behaviour
{
    /// <summary>Seconds of a glide to a point.</summary>
    public const float GlideSeconds = RoomCamera.GlideSeconds;

    /// <summary>Seconds without input after which a view moved off the room's home framing glides back to it.</summary>
    public const float HomeReturnSeconds = RoomCamera.HomeReturnSeconds;

    /// <summary>Seconds between two bubbles.</summary>
    public const float CommentSpan = 5f;

    /// <summary>Seconds after a pinch during which one finger does not drag.</summary>
    public const float PinchLockSeconds = RoomCamera.PinchLockSeconds;

    /// <summary>The camera's distance in front of the room.</summary>
    public const float CameraZ = RoomCamera.CameraZ;

    /// <summary>The musician's animator bool that is on while a bubble shows.</summary>
    public const string TalkBool = SpeechBubble.TalkBool;

    /// <summary>The camera and what its drag, pinch and glide keep between frames.</summary>
    public RoomCamera View { get; } = new();

    /// <summary>The speech bubble, its pieces and the composing remarks' place.</summary>
    public SpeechBubble Bubble { get; } = new();

    public float perspectiveZoomSpeed { get => View.PerspectiveZoomSpeed; set => View.PerspectiveZoomSpeed = value; }

    public float orthoZoomSpeed { get => View.OrthoZoomSpeed; set => View.OrthoZoomSpeed = value; }

    public float CamMoveSpd { get => View.MoveSpeed; set => View.MoveSpeed = value; }

    public float HALF_WIDTH { get => View.HalfWidth; set => View.HalfWidth = value; }

    public float HALF_HEIGHT { get => View.HalfHeight; set => View.HalfHeight = value; }

    public float MAX_orthographicSize { get => View.MaxOrthographicSize; set => View.MaxOrthographicSize = value; }

    public float MIN_orthographicSize { get => View.MinOrthographicSize; set => View.MinOrthographicSize = value; }

    public float WheelPinchPixels { get => View.WheelPinchPixels; set => View.WheelPinchPixels = value; }

    public Camera? _camera { get => View.Camera; set => View.Camera = value; }

    public Vector3 PreRoomPos { get => View.PreRoomPos; set => View.PreRoomPos = value; }

    public Vector3 PreTapPos { get => View.PreTapPos; set => View.PreTapPos = value; }

    public bool CamMoveIsLocked { get => View.MoveIsLocked; set => View.MoveIsLocked = value; }

    public float CamMoveLockTimer { get => View.MoveLockTimer; set => View.MoveLockTimer = value; }

    public int fukidashiMidLength { get => Bubble.MidLength; set => Bubble.MidLength = value; }

    public int fukidashiLargeLength { get => Bubble.LargeLength; set => Bubble.LargeLength = value; }

    public SceneObject? Fukidashi { get => Bubble.Holder; set => Bubble.Holder = value; }

    public SceneObject? FukidashiSmall { get => Bubble.Small; set => Bubble.Small = value; }

    public SceneObject? FukidashiMid { get => Bubble.Mid; set => Bubble.Mid = value; }

    public SceneObject? FukidashiLarge { get => Bubble.Large; set => Bubble.Large = value; }

    public SceneObject? FukidashiTextMeshObj { get => Bubble.TextObject; set => Bubble.TextObject = value; }

    public TextMesh? FukidashiTextMesh { get => Bubble.Text; set => Bubble.Text = value; }

    public int FukidashiTextSortingOrder { get => Bubble.TextSortingOrder; set => Bubble.TextSortingOrder = value; }

    public float FukidashiFontSizeLatin { get => Bubble.FontSizeLatin; set => Bubble.FontSizeLatin = value; }

    public float FukidashiFontSizeCjk { get => Bubble.FontSizeCjk; set => Bubble.FontSizeCjk = value; }

    public Vector2 FukidashiTextArea { get => Bubble.TextArea; set => Bubble.TextArea = value; }

    public float FukidashiMaxWidth { get => Bubble.MaxWidth; set => Bubble.MaxWidth = value; }

    public float FukidashiTextRaise { get => Bubble.TextRaise; set => Bubble.TextRaise = value; }

    public Animator? FukidashiTalkAnim { get => Bubble.TalkAnim; set => Bubble.TalkAnim = value; }

    /// <summary>Index of the next composing remark; a new composition starts from 0.</summary>
    public int CreatingCommentNowNum { get => Bubble.CreatingCommentNowNum; set => Bubble.CreatingCommentNowNum = value; }

    /// <summary>Seconds since the last bubble; starting at 2 brings the first bubble 3 s after start.</summary>
    public float CommentDelta = 2f;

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

    /// <summary>
    /// The per-frame drag and pinch. Two touches (or the mouse wheel) zoom and lock dragging for 0.3 s;
    /// otherwise a pointer held since it went down over the room drags the view, within ±5 × ±6.
    /// </summary>
    public void MoveCamera() => View.MoveCamera(Scene, Owner);

    /// <summary>
    /// Glides the camera to an object's x and y over 0.6 s (ease-out exponential); the drag limits do not
    /// apply. With reduced motion the camera is put there at once.
    /// </summary>
    public void MoveCameraTo(Transform interior) => MoveCameraTo(interior.Position);

    /// <summary>Same as <see cref="MoveCameraTo(Transform)"/> for a world point.</summary>
    public void MoveCameraTo(Vector3 point) => View.MoveCameraTo(Scene, point);

    /// <summary>Same as <see cref="MoveCameraTo(Transform)"/> for an object.</summary>
    public void MoveCameraTo(SceneObject interior) => MoveCameraTo(interior.Transform);

    /// <summary>Hides the bubble holder.</summary>
    public void HideFukidashi() => Bubble.Hide();

    /// <summary>
    /// Shows a line in the bubble: nothing while a move of house is animated; otherwise the background by
    /// the line's length and the text word-wrapped by its measured width.
    /// </summary>
    public void ShowFukidashiComment(string comment) => Bubble.Show(Scene, comment);

    /// <summary>An everyday thought of the current language, picked uniformly; empty for another language.</summary>
    public string GetRandomNormalComment() => SpeechBubble.GetRandomNormalComment(Scene);

    /// <summary>The next composing remark of the current language, wrapping to the first after the last; empty for another language.</summary>
    public string GetCreateingCommentInOrder() => Bubble.GetCreateingCommentInOrder();

    /// <summary>Every line of the selected languages (Japanese, English, Chinese in that order): everyday thoughts, then composing remarks.</summary>
    public List<string> debugGetAllFukidashiComment(bool ja, bool en, bool zh) => SpeechBubble.AllComments(ja, en, zh);

    /// <summary>The scripted tutorial pauses the bubbles.</summary>
    private static bool IsTutorialRunning() => Tutorial.TutorialManager.instance is { TutorialingFlag: true };
}
