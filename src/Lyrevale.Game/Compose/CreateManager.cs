using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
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

    public SceneObject? CompletePanel;
    public SceneObject? StopBtn;
    public Button? StopBtnCompone;


    /// <summary>A finished song waits in the completion panel for its release.</summary>
    private bool _songAwaitingRelease;

    public static CreateManager? instance => InstanceSlot<CreateManager>.Value;

    /// <summary>The completion panel's title roulette: its slots, caption and buttons.</summary>
    public TitleRoulette Roulette { get; } = new();

    /// <summary>The tap effects' templates, the hands they rise from and how far.</summary>
    public TapEffects TapEffects { get; } = new();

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

    // The title roulette.

    /// <summary>Seconds each word shows while it spins.</summary>
    public const float RouletteStep = 0.05f;

    /// <summary>Seconds after completion before the stop button takes presses.</summary>
    public const float StopButtonLead = 0.5f;

    /// <summary>Seconds between the second stop and the OK button.</summary>
    public const float OkButtonLead = 1f;

    public static readonly IReadOnlyList<string> SONG_TITLE0 = SongTitleWords.SONG_TITLE0;
    public static readonly IReadOnlyList<string> SONG_TITLE0_EN = SongTitleWords.SONG_TITLE0_EN;
    public static readonly IReadOnlyList<string> SONG_TITLE0_ZH = SongTitleWords.SONG_TITLE0_ZH;
    public static readonly IReadOnlyList<string> SONG_TITLE1 = SongTitleWords.SONG_TITLE1;
    public static readonly IReadOnlyList<string> SONG_TITLE1_EN = SongTitleWords.SONG_TITLE1_EN;
    public static readonly IReadOnlyList<string> SONG_TITLE1_ZH = SongTitleWords.SONG_TITLE1_ZH;

    /// <summary>The two word slots of the completion panel.</summary>
    public Text?[] SongTitleText => Roulette.Slots;

    /// <summary>Whether the first and the second word are decided.</summary>
    public bool[] SongTitleDecisinonFlag => Roulette.Decided;

    /// <summary>The roulette's caption.</summary>
    public Text? CreateTitleText { get => Roulette.Caption; set => Roulette.Caption = value; }

    /// <summary>The OK button (hidden by a horizontal scale of 0) and the share button beside it.</summary>
    public SceneObject? CreateTitleOKBtn { get => Roulette.OkButton; set => Roulette.OkButton = value; }

    public SceneObject? CreateTitleShareBtn { get => Roulette.ShareButton; set => Roulette.ShareButton = value; }

    public string GetRandomSongTitle0() => RandomWord(SongTitleWords.FirstWords(Lang));

    public string GetRandomSongTitle1() => RandomWord(SongTitleWords.SecondWords(Lang));

    private string RandomWord(IReadOnlyList<string> pool) =>
        pool.Count == 0 ? string.Empty : pool[Scene.Random.Range(0, pool.Count)];

    /// <summary>The first word spins until stopped, then the second. The word on show when the player presses is the word kept.</summary>
    private IEnumerator<Wait> RouletteSongTitle()
    {
        // The caption said the name was decided at the end of the last roulette.
        Roulette.SetCaption(Tr("NameYourSong"));

        Se?.PlayComplete();
        if (Se is { } se)
        {
            se.RouletteSeFlag = true;
        }

        while (!SongTitleDecisinonFlag[0])
        {
            Roulette.SetSlot(0, GetRandomSongTitle0());
            yield return Wait.Seconds(RouletteStep);
        }

        while (!SongTitleDecisinonFlag[1])
        {
            Roulette.SetSlot(1, GetRandomSongTitle1());
            yield return Wait.Seconds(RouletteStep);
        }
    }

    /// <summary>The stop button takes presses from now on.</summary>
    public void TrueRouletteDecision()
    {
        if (StopBtnCompone is not null)
        {
            StopBtnCompone.Enabled = true;
        }
    }

    /// <summary>The stop button: decides the first word, then the second (after which the OK button appears).</summary>
    public void PushSongTitleDeceisionBtn()
    {
        Se?.PlayStopSe();
        if (!SongTitleDecisinonFlag[0])
        {
            SongTitleDecisinonFlag[0] = true;
        }
        else if (!SongTitleDecisinonFlag[1])
        {
            SongTitleDecisinonFlag[1] = true;
            StopBtn?.SetActive(false);
            Roulette.SetCaption(Tr("SongName"));

            if (Se is { } se)
            {
                se.RouletteSeFlag = false;
            }

            Invoke("ShowCreateTitleOKBtn", OkButtonLead);
        }
    }

    public void ShowCreateTitleOKBtn() => Roulette.ShowOk(true);

    /// <summary>The OK button: hides itself and the share button and shows the song's data.</summary>
    public void TapCreateTitleOK()
    {
        Roulette.ShowOk(false);
        ShowSongData0();
    }

    /// <summary>The title from the two slots: joined directly in Japanese and Chinese, with one space in English.</summary>
    public string SongTitle()
    {
        var lang = Lang;
        return IsKnownLanguage(lang) ? Roulette.Title(lang) : string.Empty;
    }

    // Tap effects and the composing animation.

    /// <summary>How far a tap effect first rises from the hand, in design pixels.</summary>
    public Vector3 EffectRise { get => TapEffects.Rise; set => TapEffects.Rise = value; }

    public const float EffectRiseSeconds = TapEffects.RiseSeconds;
    public const float EffectHoldSeconds = TapEffects.HoldSeconds;
    public const float EffectFlySeconds = TapEffects.FlySeconds;

    /// <summary>Tap-effect templates: [0] normal, [1] bonus.</summary>
    public SceneObject?[] EffectObj => TapEffects.Templates;

    public SceneObject? HandPos { get => TapEffects.Hand; set => TapEffects.Hand = value; }

    /// <summary>Launches one tap effect (the bonus template during a bonus).</summary>
    public void CreateEffect() => StartRoutine(TapEffects.Fly(Scene, BonusFlagNum, TimeBar?.Transform));

    /// <summary>Sets the avatar animator's "Create" parameter.</summary>
    public void SetPlayerCreateAnim(bool isOn) => PlayerAnim?.SetBool("Create", isOn);

    // The song history.

    /// <summary>The song history's list; its rows are copies of the sales card template.</summary>
    public SceneObject? OldSongListWrap => Data.OldSongListWrap;

    /// <summary>Adds a released song's row at the top of the history; it shows "Aggregating" until its sales run ends.</summary>
    public void PlusOldSongDataBox(string songTitle, int songID, string songDataStr)
    {
        Data.OldSongList?.AddSong(songID, songTitle, songDataStr);
        Data.HideNothingSongDataText();
    }

    /// <summary>Gives a song's history row its final copies and money.</summary>
    public void PlusOldSongEarning(int songID, float allEarning, float money) =>
        Data.OldSongList?.SetFigures(songID, allEarning, money);

    // Developer commands of the debug panel.

    /// <summary>While composing, adds an hour to the elapsed time.</summary>
    public void DebugFastCompose()
    {
        if (CreatingFlag)
        {
            TimeDelta += 3600f;
        }
    }

    /// <summary>One Normal song without the cycle: its money on the display balance only, and the level up by one.</summary>
    public string DebugComposeAndEarnMoney()
    {
        var data = Data;
        var copies = CalcAllEarning(1);
        data.MoneyNum = Math.Min(data.MoneyNum + (copies * 100f), 1e12f);
        data.SetMoneyText(false);
        data.CreateLevelNum += 1;
        data.SetCreateLevelText();
        return "相性:" + "1" + " 枚数:" + copies.ToString(CultureInfo.CurrentCulture) + " ";
    }
}
