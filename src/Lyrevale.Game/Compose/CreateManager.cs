using System.Globalization;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The game's central loop: open the compose panel, pick two topics, compose on a timer that taps speed up,
/// name the song by roulette and release it. Composing goes on while the game is away. The manager keeps the
/// cycle's operations and the members its rules name; the objects it shows and their state belong to its
/// collaborators (the composing bar, the topic hand, the title roulette, the song data view, the tap effects,
/// the shortcut prices, the tap speed, the bonus looks, the sales footer) and the stored composition.
/// </summary>
public sealed class CreateManager : Behaviour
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
    public SceneObject? CreatingHeader => Bar.Header;

    public Image? TimeBar => Bar.Fill;

    public RectTransform? TimeBarTransform => Bar.Wrap;

    public Text? TimeText => Bar.Time;

    public SceneObject? SkipBtn => Bar.Skip;

    public Text? SkipText => Bar.SkipCaption;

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

    /// <summary>The composing bar under the header: time bar, remaining time, skip button.</summary>
    public ComposingBar Bar { get; } = new();

    /// <summary>The tap effects' templates, the hands they rise from and how far.</summary>
    public TapEffects TapEffects { get; } = new();

    /// <summary>The hand of topic cards, their captions and the grades of pairs.</summary>
    public TopicHand Topics { get; } = new();

    /// <summary>The diamond prices on the shortcuts and the buttons that carry them.</summary>
    public ShortcutPrices Prices { get; } = new();

    /// <summary>How many composing seconds a tap adds, by level, room, bonus and upgrade.</summary>
    public TapSpeed TapSpeed { get; } = new();

    /// <summary>The coffee bonus's looks in the room.</summary>
    public BonusLook Bonus { get; } = new();

    /// <summary>The completion panel's views, the song's data, the release offers and the banner.</summary>
    public SongDataView SongData { get; } = new();

    /// <summary>Where released songs' sales cards go.</summary>
    public SalesFooter SalesFooter { get; } = new();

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
        Bar.SkipLabel = Tr("Skip");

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

    // The cycle itself: opening the panel, starting, the per-frame progress and the completion.

    public static readonly Color ComposingButtonTint = new(0.627451f, 0.627451f, 0.627451f, 1f);

    /// <summary>The footer's compose button: opens the compose panel with the current hand.</summary>
    public void PushFooterCreateBtn()
    {
        // A finished song must be released before the next one is begun.
        if (CreatingFlag || _songAwaitingRelease)
        {
            return;
        }

        ScreenTapNG = true;
        RedrawBtn?.SetActive(Data.CreateLevelNum >= 2);
        updateRedrawCost();
        PanelAnim.Open(CreatePanel);
        ContentsWrap[0]?.SetActive(true);
        ContentsWrap[1]?.SetActive(false);
        SelectInspiID = [-1, -1];
        SetSelectCaption("SelectTwoTopics");
        Data.resetCDPrice();
        UpdateReleaseTanka();
        foreach (var b in InspiBtns)
        {
            b.setColor(1, 1, 1, 1);
        }
    }

    /// <summary>The compose panel's close button.</summary>
    public void PushCreateCloseBtn()
    {
        // The views are reset when the panel opens again, so the closing panel keeps what it showed.
        PanelAnim.Close(CreatePanel);
        ScreenTapNG = false;
    }

    /// <summary>Starts composing the picked pair (the confirmation's start button, and a resume at scene start).</summary>
    public void StartCreate()
    {
        SetPlayerCreateAnim(true);
        PanelAnim.Close(CreatePanel);

        CreatingFlag = true;
        BonusFlagNum = 0;
        CREATE_EFFECT_SPAN = 1f;

        var data = Data;
        Bar.Open(data.CreateLevelNum >= 1);
        updateRedrawCost();
        data.ChangeSettingsBtnPos(true);

        if (CreateBtn is not null)
        {
            CreateBtn.Color = ComposingButtonTint;
        }

        SetLabel(CreateBtnText, "Composing");
        compBadge?.SetActive(false);

        if (ShowRoomManager.instance is { } room)
        {
            room.CreatingCommentNowNum = 0;
        }

        Se?.PlayCreateBGM();
        ScreenTapNG = false;

        data.SetCreateTimeNum();
        Bar.ForgetRemaining();
        Prices.ForgetSkip();

        // Long compositions bring a coffee cup, and an interstitial: every time from 180 s, every second time below.
        var duration = data.CreateTimeNum;
        if (duration >= 60)
        {
            CoffeeManager.instance?.CreateCoffeeObj();
            if (duration >= 180)
            {
                InsteManager.instance?.ShowInste();
            }
            else
            {
                CreateInsteCount++;
                if (CreateInsteCount >= 2)
                {
                    CreateInsteCount = 0;
                    InsteManager.instance?.ShowInste();
                }
            }
        }
    }

    /// <summary>One frame of a running composition.</summary>
    private void ComposeStep(float dt)
    {
        var duration = Data.CreateTimeNum;
        if (TimeDelta >= duration)
        {
            // A song finished while the player was away is told by the welcome back first.
            if (State.WelcomeBackCtrl.instance is not { HoldsCompletion: true })
            {
                CompleteCreateSequence();
            }

            return;
        }

        TimeDelta += dt;
        Bar.Show(TimeDelta, duration);
        updateSkipCost();

        var input = Scene.Input;
        if ((input.PrimaryPressed || KeyboardNavigator.instance?.TapPressed == true) && !ScreenTapNG)
        {
            TimeDelta += getTapCreateSpd();
            CreateEffect();
            Se?.PlayCreateTapSe();
        }

        AutoTap(dt);

        CreateEffectDelta += dt;
        if (CreateEffectDelta >= CREATE_EFFECT_SPAN)
        {
            CreateEffectDelta = 0;
            CreateEffect();
        }

        BonusTimer(dt);
    }

    /// <summary>Seconds rounded to a whole number as the "F0" form would (halves away from zero).</summary>
    internal static bool TryRoundSeconds(float seconds, out int rounded) => ComposingBar.TryRoundSeconds(seconds, out rounded);

    /// <summary>The song is complete: back to the room music and on to the title roulette.</summary>
    private void CompleteCreateSequence()
    {
        SetPlayerCreateAnim(false);
        CreatingFlag = false;
        Bar.Close();
        Data.ChangeSettingsBtnPos(false);

        TimeDelta = 0;
        BonusTimeDelta = 0;
        BonusFlagNum = 0;

        // Until it is released the finished song stays in the store, so quitting here does not lose it.
        _songAwaitingRelease = true;
        GameStats.Composed(Scene.Prefs, Data.CreateTimeNum);
        StoreFinishedSong();
        Scene.Prefs.Save();

        if (CoffeeManager.instance?.CoffeeObj is { IsDestroyed: false } coffee)
        {
            Scene.Destroy(coffee);
        }

        ShowBonusFireFx(false);
        Se?.PlayMainBGM();

        SongData.ShowRoulette();
        PanelAnim.Open(CompletePanel);
        if (StopBtnCompone is not null)
        {
            StopBtnCompone.Enabled = false;
        }

        Invoke("TrueRouletteDecision", StopButtonLead);
        UpdateReleaseTanka();
        ScreenTapNG = true;
        if (IsTutorialRunning())
        {
            Tutorial.TutorialManager.instance!.CompleteCreate();
        }

        StartRoutine("RouletteSongTitle");
    }

    private void SetSelectCaption(string key) => SetLabel(SelectInspiNumText, key);

    private void SetLabel(Lyrevale.Engine.UI.Text? label, string key)
    {
        if (label is not null)
        {
            label.Value = Tr(key);
        }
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

    // Topics: the hand of four cards, picking two, and the compatibility of a pair.

    public const int INSPI_CARD_NUM = TopicHand.CardCount;

    /// <summary>Seconds between the flips of consecutive cards when a redraw names them.</summary>
    public const float CardFlipStagger = 0.05f;

    public static readonly IReadOnlyList<string> INSPI_NAME = TopicTables.INSPI_NAME;
    public static readonly IReadOnlyList<string> INSPI_NAME_EN = TopicTables.INSPI_NAME_EN;
    public static readonly IReadOnlyList<string> INSPI_NAME_ZH = TopicTables.INSPI_NAME_ZH;

    /// <summary>Tutorial hand: Love, School, Family, Trust.</summary>
    private static readonly int[] TutorialHand = [0, 10, 8, 1];

    /// <summary>The topic on each card; all different.</summary>
    public int[] ThisInspiID { get => Topics.Topics; set => Topics.Topics = value; }

    /// <summary>The card buttons; button k shows card k.</summary>
    public List<InspiBtnCtrl> InspiBtns => Topics.Cards;

    /// <summary>The routine naming the buttons one after another, while it runs.</summary>
    public Routine? cInspiBtn { get => Topics.Naming; set => Topics.Naming = value; }

    /// <summary>The selection caption.</summary>
    public Text? SelectInspiNumText { get => Topics.Caption; set => Topics.Caption = value; }

    /// <summary>The two topic names of the confirmation view.</summary>
    public Text?[] KakuninInspiText => Topics.ConfirmNames;

    /// <summary>Grade of every pair (row: first topic, column: second); -1 on the diagonal.</summary>
    public int[][] AISHO_DATA { get => Topics.Grades; set => Topics.Grades = value; }

    /// <summary>The topic name in the current language; empty for another language or an unknown topic.</summary>
    public string GetInspiName(int id)
    {
        var names = TopicTables.GetInspiNames(Lang);
        return id >= 0 && id < names.Count ? names[id] : string.Empty;
    }

    public int GetInspiNameLength() => TopicTables.GetInspiNames(Lang).Count;

    /// <summary>The caption of a grade (0 Bad to 3 Great); empty for any other value.</summary>
    public string GetAishoString(int aisho) =>
        aisho >= 0 && aisho < TopicTables.AishoCaptionKeys.Count ? Tr(TopicTables.AishoCaptionKeys[aisho]) : string.Empty;

    public void SetAishoData() => Topics.LoadGrades();

    /// <summary>Draws four different topics (the tutorial's fixed four while it runs) and names the buttons.</summary>
    public void InspiGacha(bool withAnim)
    {
        var count = GetInspiNameLength();
        if (count < INSPI_CARD_NUM)
        {
            count = INSPI_NAME.Count;
        }

        Topics.Deal(n => Scene.Random.Range(0, n), count, IsTutorialRunning() ? TutorialHand : null);
        SetInspiBtnName(withAnim);
    }

    /// <summary>Names the buttons from the hand; with animation one flip after another.</summary>
    public void SetInspiBtnName(bool withAnim)
    {
        if (!withAnim)
        {
            Topics.NameCards(GetInspiName);
            return;
        }

        if (cInspiBtn is { IsRunning: true })
        {
            StopRoutine(cInspiBtn);
        }

        cInspiBtn = StartRoutine(Topics.NameCardsOneByOne(GetInspiName, CardFlipStagger));
    }

    /// <summary>Card button k was tapped: first pick, un-pick of the first, or the second pick that opens the confirmation.</summary>
    public void PushInspiBtn(int InspiBtnID)
    {
        if (InspiBtnID < 0 || InspiBtnID >= INSPI_CARD_NUM)
        {
            return;
        }

        var topic = ThisInspiID[InspiBtnID];
        var button = InspiBtnID < InspiBtns.Count ? InspiBtns[InspiBtnID] : null;
        if (SelectInspiID[0] == -1)
        {
            SelectInspiID[0] = topic;
            var picked = InspiBtnCtrl.PickedTint;
            button?.setColor(picked.R, picked.G, picked.B, picked.A);
            SetSelectCaption("SelectOneTopic");
            Se?.PlayBtnSe();
        }
        else if (SelectInspiID[0] == topic)
        {
            SelectInspiID[0] = -1;
            button?.setColor(1f, 1f, 1f, 1f);
            SetSelectCaption("SelectTwoTopics");
            Se?.PlayCancelSe();
        }
        else
        {
            SelectInspiID[1] = topic;
            ContentsWrap[0]?.SetActive(false);
            ContentsWrap[1]?.SetActive(true);
            if (KakuninInspiText[0] is { } first)
            {
                first.Value = GetInspiName(SelectInspiID[0]);
            }

            if (KakuninInspiText[1] is { } second)
            {
                second.Value = GetInspiName(SelectInspiID[1]);
            }

            Se?.PlayBtnSe();
        }
    }

    /// <summary>The grade of the picked pair; -1 when the pair is not two known topics.</summary>
    public int CurrentAisho()
    {
        return Topics.Grade(SelectInspiID[0], SelectInspiID[1]);
    }

    private static bool IsKnownLanguage(LangType lang) => lang is LangType.ja or LangType.en or LangType.zh;

    // Diamond shortcuts: skipping the rest of a composition, redrawing the hand, the bonus release's price.

    /// <summary>Diamond price of a bonus release once the first one is used.</summary>
    public int BONUS_DIA_COST = 5;

    public DiaCostTextCtrl? SkipDiaCostText { get => Prices.Skip; set => Prices.Skip = value; }

    public SceneObject? RedrawBtn { get => Prices.RedrawButton; set => Prices.RedrawButton = value; }

    public DiaCostTextCtrl? RedrawDiaCostText { get => Prices.Redraw; set => Prices.Redraw = value; }

    public SceneObject? BonusReleaseBtn { get => Prices.BonusReleaseButton; set => Prices.BonusReleaseButton = value; }

    public DiaCostTextCtrl? BonusReleaseDiaCostText { get => Prices.BonusRelease; set => Prices.BonusRelease = value; }

    /// <summary>Free for the first skip ever; then 1 diamond per started 720 s remaining, 5 from 3600 s on.</summary>
    public int getSkipCost()
    {
        if (Scene.Prefs.GetInt(SaveKeys.TotalSkipNum, 0) <= 0)
        {
            return 0;
        }

        if (!TryRoundSeconds(Data.CreateTimeNum - TimeDelta, out var r))
        {
            r = 0;
        }

        return r < 3600 ? (r / 720) + 1 : 5;
    }

    /// <summary>Runs every frame while composing; the label changes only when the price does.</summary>
    public void updateSkipCost() => Prices.ShowSkip(getSkipCost(), Tr("Free"));

    /// <summary>The skip button: pays and completes the song on the next frame. The full duration is stored, so a quit right after still completes it.</summary>
    public void SkipCompose()
    {
        if (!CreatingFlag)
        {
            return;
        }

        var data = Data;
        if (!data.UseDiamond(getSkipCost()))
        {
            return;
        }

        TimeDelta = data.CreateTimeNum;
        var prefs = Scene.Prefs;
        prefs.SetFloat(SaveKeys.TimeDelta, data.CreateTimeNum);
        prefs.SetInt(SaveKeys.TotalSkipNum, prefs.GetInt(SaveKeys.TotalSkipNum, 0) + 1);
        prefs.Save();
    }

    public int getRedrawCost() => Scene.Prefs.GetInt(SaveKeys.TotalRedrawNum, 0) == 0 ? 0 : 1;

    public void updateRedrawCost() => ShortcutPrices.Show(RedrawDiaCostText, getRedrawCost(), Tr("Free"));

    /// <summary>The redraw button: pays, draws a new hand with its flips and reopens the card view with no picks.</summary>
    public void PushRedrawBtn()
    {
        if (!Data.UseDiamond(getRedrawCost()))
        {
            return;
        }

        InspiGacha(true);
        PushFooterCreateBtn();
        var prefs = Scene.Prefs;
        prefs.SetInt(SaveKeys.TotalRedrawNum, prefs.GetInt(SaveKeys.TotalRedrawNum, 0) + 1);
        prefs.Save();
        updateRedrawCost();
    }

    public int getBonusReleaseCost() => Scene.Prefs.GetInt(SaveKeys.TotalBonusReleaseNum, 0) == 0 ? 0 : BONUS_DIA_COST;

    public void updateBonusReleaseCost() => ShortcutPrices.Show(BonusReleaseDiaCostText, getBonusReleaseCost(), Tr("Free"));

    // How much a tap is worth, auto-tap while the pointer is held, and the coffee bonus.

    /// <summary>Seconds that must pass between two automatic taps.</summary>
    public const float AutoTapSpan = 0.1f;

    /// <summary>Seconds between the start of a bonus (the cup being used) and the bonus taking effect.</summary>
    public const float BonusLead = 1.4f;

    /// <summary>Row of the tap tables; the level (at most 8) whenever a duration is computed.</summary>
    public int TapCreateSpeedID { get => TapSpeed.Row; set => TapSpeed.Row = value; }

    /// <summary>Seconds one tap adds by row: (normal, bonus).</summary>
    public float[][] TapCreateSpeed { get => TapSpeed.Normal; set => TapSpeed.Normal = value; }

    /// <summary>The gentler table used with the composing-speed upgrade.</summary>
    public float[][] TapCreateSpeedHalf { get => TapSpeed.Half; set => TapSpeed.Half = value; }

    /// <summary>Rooms 2 and 3 use these instead of the rows.</summary>
    public float[] LastTapCreateSpeed { get => TapSpeed.Last; set => TapSpeed.Last = value; }

    public float[] LastTapCreateSpeedHalf { get => TapSpeed.LastHalf; set => TapSpeed.LastHalf = value; }

    /// <summary>Composing seconds spent in the current bonus.</summary>
    public float BonusTimeDelta;

    /// <summary>Length of a bonus in seconds of composing.</summary>
    public float BONUS_TIME = 7f;

    // The bonus display: the fire effect, the musician's fire face and the fire cat replacing the cat.
    public SceneObject? FireEfeObj => Bonus.FireEffect;

    public SceneObject? FireFaceForBoy => Bonus.FireFace;

    public SceneObject? FireCatObj => Bonus.FireCat;

    public SceneObject? CatObj => Bonus.Cat;

    public void SetTapCreateSpd() => TapSpeed.Fill();

    /// <summary>Seconds one tap adds now: by row and bonus, by room 2 and 3, and gentler with the speed upgrade.</summary>
    public float getTapCreateSpd() => TapSpeed.Worth(BonusFlagNum, Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0), Shop?.hasCompSpdUp == true);

    /// <summary>With auto-tap owned, a held pointer taps each time more than 0.1 s have passed; silently.</summary>
    private void AutoTap(float dt)
    {
        if (Shop?.hasAutoTap != true || !(Scene.Input.PrimaryHeld || KeyboardNavigator.instance?.TapHeld == true) || ScreenTapNG)
        {
            return;
        }

        if (AutoTapTimer > AutoTapSpan)
        {
            TimeDelta += getTapCreateSpd();
            CreateEffect();
            AutoTapTimer = 0;
        }
        else
        {
            AutoTapTimer += dt;
        }
    }

    /// <summary>Starts the coffee bonus: it takes effect 1.4 s later, while the used cup plays its animation.</summary>
    public void StartCoffeeBonus() => StartRoutine(CoffeeBonus());

    private IEnumerator<Wait> CoffeeBonus()
    {
        CoffeeManager.instance?.StartRoutine("ShowUseCoffeeObj");
        yield return Wait.Seconds(BonusLead);
        BonusFlagNum = 1;
        CREATE_EFFECT_SPAN = 0.5f;
        if (CreatingFlag)
        {
            ShowBonusFireFx(true);
        }
    }

    /// <summary>The bonus runs for <see cref="BONUS_TIME"/> seconds of composing, then taps are worth their normal amount again.</summary>
    private void BonusTimer(float dt)
    {
        if (BonusFlagNum != 1)
        {
            return;
        }

        BonusTimeDelta += dt;
        if (BonusTimeDelta >= BONUS_TIME)
        {
            BonusTimeDelta = 0;
            CREATE_EFFECT_SPAN = 1f;
            BonusFlagNum = 0;
            ShowBonusFireFx(false);
        }
    }

    public void ShowBonusFireFx(bool isOn) => Bonus.Show(isOn);

    // Composing goes on while the game is away: a pause stores the running composition; the next start or
    // resume credits the time away.

    protected override void OnApplicationPause(bool paused)
    {
        if (IsTutorialRunning())
        {
            return;
        }

        if (paused)
        {
            if (CreatingFlag)
            {
                StoreRunningComposition();
                Device.NotificationManager.instance?.SetNotification(NotificationDelay(Data.CreateTimeNum, TimeDelta));
            }
            else if (_songAwaitingRelease)
            {
                StoreFinishedSong();
            }

            return;
        }

        if (CreatingFlag && !StartFlag && OutTime is { } outTime)
        {
            // Credited in full: no cap, and a clock set back takes time off.
            TimeDelta += (float)(Scene.LocalClock.Now - outTime).TotalSeconds;
        }
    }

    /// <summary>Whole seconds until the song is done, at least one: a song due now is still announced a moment later.</summary>
    public static int NotificationDelay(float duration, float elapsed) => (int)Math.Max(1f, duration - elapsed);

    private void StoreRunningComposition()
    {
        var now = Scene.LocalClock.Now;
        OutTime = now;
        StartFlag = false;
        SavedComposition.StoreRunning(Scene.Prefs, TimeDelta, SelectInspiID[0], SelectInspiID[1], now);
    }

    private void StoreFinishedSong() => SavedComposition.StoreFinished(Scene.Prefs, Data.CreateTimeNum, SelectInspiID[0], SelectInspiID[1]);

    private void ForgetComposition() => SavedComposition.Forget(Scene.Prefs);

    /// <summary>
    /// Credits the time since the last pause, read from the store, to the elapsed time. Runs at every start;
    /// when no composition resumed, the time stays in the elapsed time for the next composition of this run.
    /// An unreadable stored time credits nothing.
    /// </summary>
    private void CalcSpanTime() => TimeDelta += SavedComposition.TakeTimeAway(Scene.Prefs, Scene.LocalClock.Now, Scene.Log);

    // The finished song's data, its two release offers and the release that starts its sales.

    public const string SongDataPattern = "{0}:{1}×{2} {3}:{4}";

    /// <summary>Seconds the release banner stays.</summary>
    public const float ReleaseBannerSeconds = 4f;

    /// <summary>Copy multiplier by grade: Bad, Normal, Good, Great.</summary>
    public float[] AISHO_BAIRITSU = [0.75f, 1.0f, 1.5f, 2.0f];

    /// <summary>Extra unit price of a bonus release.</summary>
    public int BONUS_CD_PRICE = 50;

    public TankaTextCtrl? NormalTanka => SongData.NormalPrice;

    public TankaTextCtrl? BonusTanka => SongData.BonusPrice;

    /// <summary>The completion panel's two views: [0] roulette, [1] song data.</summary>
    public SceneObject?[] CompleteContent => SongData.Views;

    /// <summary>The grade badge; sprite [0] for Good, [1] for Great.</summary>
    public Image? AishoMaruImg => SongData.Seal;

    /// <summary>The grade's mark beside its word in the song data view.</summary>
    public Sales.GradeMark? AishoMark => SongData.Mark;

    public string?[] AishoEfeSpr => SongData.SealSprites;

    /// <summary>Highlight behind the offers for the first two songs.</summary>
    public SceneObject? CreateEndRedBG => SongData.Highlight;

    /// <summary>Parent of the sales cards, the card template and the footer's background while a card sells.</summary>
    public SceneObject? SongSalesFooter => SalesFooter.Band;

    public SceneObject? SongSalesFooterBGPre { get => SalesFooter.CardTemplate; set => SalesFooter.CardTemplate = value; }

    public SceneObject? FooterBGSalingImg { get => SalesFooter.SellingLook; set => SalesFooter.SellingLook = value; }

    /// <summary>The normal release offer: centred while it is alone, beside the bonus offer otherwise.</summary>
    public SceneObject? NormalReleaseBtn => SongData.NormalOffer;

    /// <summary>The release banner.</summary>
    public SceneObject? CompleteRelease => SongData.Banner;

    /// <summary>The song data view: title, grade, and the bonus offer from the third song on.</summary>
    public void ShowSongData0()
    {
        Se?.PlayDrumRollSe();
        StopBtn?.SetActive(true);
        var aisho = CurrentAisho();
        SongData.Show(SongTitle(), aisho, GetAishoString(aisho), Data.CreateLevelNum >= 2, BonusReleaseBtn);
        updateBonusReleaseCost();
    }

    /// <summary>
    /// The bonus cost and the two unit prices, shown as the release will charge them: from the reset price and
    /// the bonus price of this moment, whether or not the compose panel ran in this run.
    /// </summary>
    public void UpdateReleaseTanka()
    {
        if (BonusReleaseDiaCostText is not null)
        {
            BonusReleaseDiaCostText.setText(getBonusReleaseCost(), true);
        }

        var (normal, bonus) = ReleasePrices();
        SongData.ShowPrices((int)normal, (int)bonus);
    }

    /// <summary>Unit prices of a normal and a bonus release, by the game state's own rules, leaving the current price as it was.</summary>
    private (float Normal, float Bonus) ReleasePrices()
    {
        var data = Data;
        var current = data.Extra_CD_PRICE;
        data.resetCDPrice();
        var normal = data.getCDPrice();
        data.setExtraCDPrice(BONUS_CD_PRICE);
        var bonus = data.getCDPrice();
        data.Extra_CD_PRICE = current;
        return (normal, bonus);
    }

    /// <summary>The release buttons: 0 normal, 1 bonus (paid in diamonds after the first).</summary>
    public void PushCreateEndBtn(int index)
    {
        if (!_songAwaitingRelease)
        {
            return;
        }

        var data = Data;
        var prefs = Scene.Prefs;
        if (index == 1)
        {
            if (!data.UseDiamond(getBonusReleaseCost()))
            {
                return;
            }

            data.setExtraCDPrice(BONUS_CD_PRICE);
            prefs.SetInt(SaveKeys.TotalBonusReleaseNum, prefs.GetInt(SaveKeys.TotalBonusReleaseNum, 0) + 1);
            prefs.Save();
        }
        else
        {
            data.resetCDPrice();
        }

        ShowBonusFireFx(false);
        // The panel fades out on the song data; it opens on the roulette next time.
        PanelAnim.Close(CompletePanel);

        if (CreateBtn is not null)
        {
            CreateBtn.Color = Lyrevale.Engine.Rendering.Color.White;
        }

        SetLabel(CreateBtnText, "Compose");
        compBadge?.SetActive(true);

        data.CreateLevelNum += 1;
        data.SetCreateLevelText();
        if (data.CreateLevelNum >= 2)
        {
            Ads.VideoAdManager.instance?.ShowGiftBox();
        }

        var title = SongTitle();
        var aisho = CurrentAisho();
        var (topicA, topicB) = (SelectInspiID[0], SelectInspiID[1]);
        _songAwaitingRelease = false;
        ForgetComposition();
        CreateNewSales(title, aisho);

        InspiGacha(false);
        Roulette.Clear();

        Effects.ConfettiManager.instance?.StartRoutine("Confetti");
        Sound.SeManager.instance?.PlaySongMelodyAfterFanfare(topicA, topicB, aisho, title);
        SongData.Banner?.SetActive(true);

        // The banner of a release moments before must not take this one's down early.
        CancelInvoke("HideCompleteRelease");
        Invoke("HideCompleteRelease", ReleaseBannerSeconds);
        ScreenTapNG = false;
    }

    /// <summary>Clones the sales card under the footer, fills its title and data line and starts its sales run.</summary>
    public void CreateNewSales(string songTitle, int aisho)
    {
        if (SalesFooter.NewCard(Scene) is not { } card)
        {
            Scene.Log.Warning("SongSalesFooterBGPre not found: the sales card of \"" + songTitle + "\" is not shown");
            return;
        }

        var level = Data.CreateLevelNum;
        var songNumber = ((int)level).ToString(CultureInfo.InvariantCulture);
        var dataLine = SongDataLine(aisho);
        if (card.FindDeep("SongTitleText")?.GetComponent<Text>() is { } titleText)
        {
            titleText.Value = "#" + songNumber + " " + songTitle;
        }

        if (card.FindDeep("SongDataText") is { } dataObj)
        {
            if (dataObj.GetComponent<Text>() is { } dataText)
            {
                dataText.Value = dataLine;
            }

            dataObj.GetComponent<Sales.GradeMark>()?.Show(aisho);
        }

        var copies = CalcAllEarning(aisho);
        card.GetComponent<SalesManager>()?.ShowEarning(songTitle, (int)level, dataLine, copies);
    }

    /// <summary>The topics-and-compatibility line stored with the song ("Topic:Love×Trust Combo:Great").</summary>
    public string SongDataLine(int aisho) => string.Format(
        CultureInfo.InvariantCulture,
        SongDataPattern,
        Tr("Topic"),
        GetInspiName(SelectInspiID[0]),
        GetInspiName(SelectInspiID[1]),
        Tr("Combo"),
        GetAishoString(aisho));

    /// <summary>Base copies of a song: 100 plus the furniture bonus, times the grade, times 1.5 with the sales upgrade, plus up to a tenth more by chance.</summary>
    public float CalcAllEarning(int aisho)
    {
        var x = 100f + (Shop?.getInteriorBonus() ?? 0f);
        x *= AISHO_BAIRITSU[Math.Clamp(aisho, 0, AISHO_BAIRITSU.Length - 1)];
        if (Shop?.hasSalesUp == true)
        {
            x *= 1.5f;
        }

        return x + Scene.Random.Range(0f, x / 10f);
    }

    public void HideCompleteRelease() => SongData.Banner?.SetActive(false);
}
