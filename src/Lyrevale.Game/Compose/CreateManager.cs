using System.Globalization;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The game's central loop: open the compose panel, pick two topics, compose on a timer that taps speed up,
/// name the song by roulette and release it. Composing goes on while the game is away. Each concern of the
/// cycle lives in its own file of this class.
/// </summary>
public sealed partial class CreateManager : Behaviour
{
    /// <summary>A composition is running.</summary>
    public bool CreatingFlag;

    /// <summary>Elapsed composing seconds of the running composition.</summary>
    public float TimeDelta;

    /// <summary>True from scene start until the first pause; only later resumes credit the time away.</summary>
    public bool StartFlag = true;

    /// <summary>Local time of the last pause while composing.</summary>
    public DateTime? OutTime;

    /// <summary>The two picked topics; -1 while not picked.</summary>
    public int[] SelectInspiID = [-1, -1];

    /// <summary>Seconds since the last automatic tap effect.</summary>
    public float CreateEffectDelta;

    /// <summary>Interval of the automatic tap effect: 1 s, 0.5 s during a bonus.</summary>
    public float CREATE_EFFECT_SPAN = 1f;

    /// <summary>1 during a coffee bonus, else 0; also the tap-effect template used.</summary>
    public int BonusFlagNum;

    /// <summary>Seconds since the last automatic tap while the pointer is held.</summary>
    public float AutoTapTimer;

    /// <summary>Counts starts of compositions of 60 to 180 seconds, for the pacing of interstitials.</summary>
    public int CreateInsteCount;

    /// <summary>Steps of a sales run's count-up.</summary>
    public int totalStep = 100;

    /// <summary>Exponent of a sales run's ease-in curve.</summary>
    public float exponent = 2.0f;

    // Scene references.
    public Animator? PlayerAnim;
    public SceneObject? CreatePanel;

    /// <summary>The compose panel's two views: [0] cards, [1] confirmation.</summary>
    public SceneObject?[] ContentsWrap = new SceneObject?[2];
    public SceneObject? CreatingHeader;
    public Image? TimeBar;
    public RectTransform? TimeBarTransform;
    public Text? TimeText;
    public SceneObject? SkipBtn;
    public Text? SkipText;

    /// <summary>The footer's compose button face, tinted grey while composing.</summary>
    public Image? CreateBtn;
    public Text? CreateBtnText;
    public SceneObject? compBadge;

    /// <summary>Tap-effect templates: [0] normal, [1] bonus.</summary>
    public SceneObject?[] EffectObj = new SceneObject?[2];
    public SceneObject? HandPos;
    public SceneObject? CompletePanel;
    public SceneObject? StopBtn;
    public Button? StopBtnCompone;


    /// <summary>A finished song waits in the completion panel for its release.</summary>
    private bool _songAwaitingRelease;

    public static CreateManager? instance => InstanceSlot<CreateManager>.Value;

    /// <summary>A finished song waits in the completion panel for its release.</summary>
    public bool SongAwaitingRelease => _songAwaitingRelease;

    /// <summary>While the first-run tutorial runs, hands are fixed and no time-away bookkeeping happens.</summary>
    private static bool IsTutorialRunning() => Tutorial.TutorialManager.instance is { TutorialingFlag: true };

    public override int UpdateOrder => FrameOrder.Create;

    private GameDataManager Data => GameDataManager.instance ?? throw new InvalidOperationException("GameDataManager is missing from the scene.");

    private static SeManager? Se => SeManager.instance;

    private static ShopManager? Shop => ShopManager.instance;

    /// <summary>While raised, taps on the room do not count.</summary>
    private static bool ScreenTapNG
    {
        get => ShowRoomManager.instance?.ScreenTapNGFlag ?? false;
        set
        {
            if (ShowRoomManager.instance is { } room)
            {
                room.ScreenTapNGFlag = value;
            }
        }
    }

    private LangType Lang => Data.CrntLangType;

    private string Tr(string key) => Data.GetMultiLang(key);

    protected override void Awake()
    {
        if (!ClaimInstance<CreateManager>())
        {
            return;
        }

        RegisterRoutine("RouletteSongTitle", RouletteSongTitle);
        RegisterCall("TrueRouletteDecision", TrueRouletteDecision);
        RegisterCall("ShowCreateTitleOKBtn", ShowCreateTitleOKBtn);
        RegisterCall("HideCompleteRelease", HideCompleteRelease);
    }

    protected override void Start()
    {
        // The bonus flags decide the first duration, so they are read before a composition can resume.
        Shop?.LoadCatalogue();
        FindSceneReferences();
        _skipLabel = Tr("Skip");

        StartFlag = true;
        InspiGacha(false);
        SetAishoData();
        SetTapCreateSpd();

        var prefs = Scene.Prefs;
        TimeDelta = ReadStoredElapsedTime();

        // Any elapsed time but 0 belongs to a song not yet released: the keys go only with its release. A clock
        // set back while away can leave it below 0, and that composition resumes too instead of vanishing.
        if (TimeDelta != 0)
        {
            prefs.DeleteKey(SaveKeys.TimeDelta);
            (SelectInspiID[0], SelectInspiID[1]) = ReadStoredTopics();
            CreatingFlag = true;
            StartCreate();
        }
        else
        {
            compBadge?.SetActive(true);
        }

        AutoTapTimer = 0;
        CalcSpanTime();
        StopBtnCompone = StopBtn?.GetComponent<Button>();
    }

    protected override void Update()
    {
        if (CreatingFlag)
        {
            ComposeStep(Scene.Clock.DeltaTime);
        }
    }

    /// <summary>Room objects that the room's builder owns; looked up by name when not handed over.</summary>
    private void FindSceneReferences()
    {
        var missing = new List<string>();
        PlayerAnim ??= Scene.Find(RoomScene.PlayerBodyName)?.GetComponent<Animator>();
        if (PlayerAnim is null)
        {
            missing.Add(RoomScene.PlayerBodyName);
        }

        FireEfeObj ??= FindOrNote("FireEfeObj", missing);
        FireFaceForBoy ??= FindOrNote("FireFaceForBoy", missing);
        FireCatObj ??= FindOrNote("FireCatObj", missing);
        CatObj ??= FindOrNote("CatObj", missing);
        if (missing.Count > 0)
        {
            Scene.Log.Warning("Room objects not found, their composing looks are not shown: " + string.Join(", ", missing));
        }

        CreateTitleText ??= Scene.Find("CreateTitleText")?.GetComponent<Text>();
        CreateTitleOKBtn ??= Scene.Find("CreateTitleOKBtn");
        CreateTitleShareBtn ??= Scene.Find("CreateTitleShareBtn");
    }

    private SceneObject? FindOrNote(string name, List<string> missing)
    {
        var o = Scene.Find(name);
        if (o is null)
        {
            missing.Add(name);
        }

        return o;
    }

    /// <summary>The stored elapsed time; one that is not a finite number would keep every later song from completing, so it counts as 0.</summary>
    private float ReadStoredElapsedTime()
    {
        var prefs = Scene.Prefs;
        var stored = prefs.GetFloat(SaveKeys.TimeDelta, 0f);
        if (float.IsFinite(stored))
        {
            return stored;
        }

        Scene.Log.Warning("Stored elapsed composing time " + stored.ToString(CultureInfo.InvariantCulture) + " is not a finite number; treated as 0");
        prefs.DeleteKey(SaveKeys.TimeDelta);
        return 0f;
    }

    /// <summary>The stored pair of a composition to resume; a pair that is not two different topics falls back to 0 and 1.</summary>
    private (int First, int Second) ReadStoredTopics()
    {
        var first = Scene.Prefs.GetInt(SaveKeys.SelectInspiId0, SaveKeys.SelectInspiId0Default);
        var second = Scene.Prefs.GetInt(SaveKeys.SelectInspiId1, SaveKeys.SelectInspiId1Default);
        var count = TopicTables.INSPI_NAME.Count;
        if (first < 0 || first >= count || second < 0 || second >= count || first == second)
        {
            Scene.Log.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "Stored topics {0} and {1} are not two different topics; the composition resumes with topics 0 and 1",
                first,
                second));
            return (SaveKeys.SelectInspiId0Default, SaveKeys.SelectInspiId1Default);
        }

        return (first, second);
    }
}
