using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Tutorial;

/// <summary>
/// The first-run tutorial: the avatar talks the player through one song and one purchase. A dark filter with a
/// hole over the one control the player may press, an arrow and a finger point the way; the panels' close buttons
/// are hidden meanwhile. When the last line has been read "tutoClearFlag" is stored and the tutorial never runs again.
/// <para>A run that was quit part-way starts again where the save says the player got to (see <see cref="TutorialEntry"/>),
/// so no quit point leaves a step that cannot be done.</para>
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const string TalkParameter = "Talk";
    public const string FadeTrigger = "Fade";

    /// <summary>Length of the opening fade of <see cref="PreBlackFilter"/>, seconds.</summary>
    public const float FadeSeconds = 0.75f;

    /// <summary>Colour of the dark filter; the script turns it clear when it only has to block taps.</summary>
    public static readonly Color FilterColor = new(0.08f, 0.05f, 0.04f, 0.62f);

    /// <summary>True from the script's start until its end.</summary>
    public bool TutorialingFlag;

    /// <summary>The typewriter has revealed the whole batch: the next tap may advance the script.</summary>
    public bool NextOKFlag;

    /// <summary>Script position, 0 to 5 (see <see cref="TutoGoNext"/>).</summary>
    public int TutoNowNum;

    // The overlay, under TutoWrap (which carries a full-screen tap catcher of its own).
    public SceneObject? TutoWrap;
    public SceneObject? BlackFilter;
    public SceneObject? PreBlackFilter;
    public SceneObject? Arrow;
    public SceneObject? SpotlightHole;

    /// <summary>Space around a button inside the hole, design pixels.</summary>
    public float HoleMargin;
    public SceneObject? TutoFooter0Btn;
    public SceneObject? TutoFooter1Btn;
    public SceneObject? TutoFinger;
    public SceneObject? TutoFukidashi;
    public SceneObject? TutoFukidashiUpPos;

    /// <summary>The bubble's place and size over the room, where it goes back to once the compose panel has closed.</summary>
    public Vector2 TutoFukidashiRestPos;
    public Vector2 TutoFukidashiRestSize;
    public SceneObject? Taptostart;
    public Text? PlayerText;

    // What the script points at elsewhere in the scene.
    public Button? StartCreateBtn;
    public Button? ReleaseBtn;

    /// <summary>The bonus release, a release too: the first one is free, so a new player may well press it.</summary>
    public Button? BonusReleaseBtn;
    public Button? ShopPurchaseBtn;
    public SceneObject? ShopTutoArrow;
    public SceneObject? CloseCreatePanelBtn;
    public SceneObject? CloseShopPanelBtn;

    // The avatar beside the bubble.
    public SceneObject? PlayerSmall;
    public SceneObject? PlayerBig;
    public Animator? PlayerSmallAnim;
    public Animator? PlayerBigAnim;

    private bool _startCreateArmed;
    private bool _composing;
    private bool _releaseArmed;
    private bool _purchaseArmed;
    private int _purchasesAtShop;
    private bool _startCreateListening;
    private bool _releaseListening;
    private bool _purchaseListening;

    public static TutorialManager? instance => InstanceSlot<TutorialManager>.Value;

    /// <summary>Where this run's tutorial started (null when it does not run).</summary>
    public TutorialEntry? Entry { get; private set; }

    private static TextController? Typewriter => TextController.instance;

    private static SeManager? Se => SeManager.instance;

    private static string Tr(string key) => LangManager.Text(key);

    private static LangType Lang => LangManager.Current;

    private static bool ScreenTapNG
    {
        set
        {
            if (ShowRoomManager.instance is { } room)
            {
                room.ScreenTapNGFlag = value;
            }
        }
    }

    protected override void Awake()
    {
        if (!ClaimInstance<TutorialManager>())
        {
            return;
        }

        // Raised at set-up, not at start: the composer draws the first hand in its own start step, and that
        // hand is the tutorial's fixed one.
        TutorialingFlag = Scene.Prefs.GetInt(SaveKeys.TutoClearFlag, 0) == 0;

        RegisterRoutine(nameof(StartTutorial), StartTutorial);
        RegisterRoutine(nameof(CreatingTuto), CreatingTuto);
        RegisterRoutine(nameof(ReleaseSongCol), ReleaseSongCol);
        RegisterRoutine(nameof(PurchasedShopCol), PurchasedShopCol);
        RegisterCall(nameof(Tuto2), Tuto2);
    }

    protected override void Start()
    {
        if (!TutorialingFlag)
        {
            return;
        }

        TutoWrap?.SetActive(true);
        ScreenTapNG = true;
        TutoWrapPressed();
    }

    public void TutoWrapPressed()
    {
        PreBlackFilter?.GetComponent<Animator>()?.SetTrigger(FadeTrigger);
        StartRoutine(nameof(StartTutorial));
    }

    private IEnumerator<Wait> StartTutorial()
    {
        Taptostart?.SetActive(false);
        yield return Wait.Seconds(FadeSeconds);
        PreBlackFilter?.SetActive(false);

        // By now every start step has run, and a song finished before a quit has completed again.
        Entry = TutorialEntries.Choose(CreateManager.instance, ShopManager.instance, GameDataManager.instance, _releaseArmed);
        Scene.Log.Debug("Tutorial starts at " + Entry);
        switch (Entry)
        {
            case TutorialEntry.SongAwaitingRelease:
                // The completion panel is open and waits for its release: the release step is next.
                TutoNowNum = 1;
                yield break;
            case TutorialEntry.Composing:
                TutoNowNum = 1;
                _startCreateArmed = true;
                StartCreate();
                yield break;
        }

        BlackFilter?.SetActive(true);
        SetFilter(FilterColor);
        TutoFukidashiUpPos?.SetActive(true);
        TutoFukidashi?.SetActive(true);
        StartTalking();
        switch (Entry)
        {
            case TutorialEntry.Shop:
                TutoNowNum = 2;
                Hand(Tr("Tutorial08"));
                break;
            case TutorialEntry.Closing:
                TutoNowNum = 4;
                Hand(Tr("Tutorial09"), Tr("Tutorial10"), Tr("Tutorial11"));
                break;
            default:
                TutoNowNum = 0;
                Hand(Tr("Tutorial00"), Tr("Tutorial01"), Tr("Tutorial02"));
                break;
        }

        // The first line starts at once in the player's language; the typewriter's own first line (Japanese, and the
        // same words as the first tutorial line) would otherwise stand in the bubble until the first tap.
        Typewriter?.SetNextSentence();
        yield return Wait.Seconds(0);
    }

    /// <summary>Every tap on the overlay: advances the script when the batch is read and the step waits for a tap.</summary>
    public void TutoGoNext()
    {
        if (!NextOKFlag)
        {
            return;
        }

        Scene.Log.Debug("TutoGoNext");
        switch (TutoNowNum)
        {
            case 0:
                Scene.Log.Debug("TutoGoNext0");
                ShowSpotlight(TutoFooter0Btn);
                TutoNowNum = 1;
                Se?.PlayBtnSe();
                break;
            case 1:
                Scene.Log.Debug("TutoGoNext1");
                break;
            case 2:
                Scene.Log.Debug("TutoGoNext2");
                TutoNowNum = 3;
                ShowSpotlight(TutoFooter1Btn);
                SetWrapImage(true);

                // The filter darkens the room around the hole again; it only blocked taps while the song sold.
                SetFilter(FilterColor);
                Se?.PlayBtnSe();
                break;
            case 4:
                Scene.Log.Debug("TutoGoNext4");
                TutoNowNum = 5;
                TutoEnd();
                Se?.PlayBtnSe();
                break;
        }
    }

    /// <summary>The highlighted compose button: open the compose panel.</summary>
    public void Tuto1()
    {
        if (!TutorialingFlag || TutoNowNum != 1 || _startCreateArmed)
        {
            return;
        }

        Scene.Log.Debug("Tuto1");
        CreateManager.instance?.PushFooterCreateBtn();
        CloseCreatePanelBtn?.SetActive(false);
        Arrow?.SetActive(false);
        BlackFilter?.SetActive(false);
        TutoFooter0Btn?.SetActive(false);
        SpotlightHole?.SetActive(false);
        SetPlayerText(string.Empty);
        PlayerBig?.SetActive(false);
        PlayerSmall?.SetActive(true);
        Se?.PlayBtnSe();
        _startCreateArmed = true;
        Invoke(nameof(Tuto2), 1f);
    }

    /// <summary>Ask for two topics, over the compose panel.</summary>
    public void Tuto2()
    {
        Scene.Log.Debug("Tuto2");
        NextOKFlag = false;

        // The filter stays up for the bubble, but neither it nor the wrap dims or covers the compose panel.
        BlackFilter?.SetActive(true);
        SetFilterImage(false);
        SetWrapImage(false);
        // Above the compose panel, in the room's upper band (a lower bubble there would cover the cards).
        MoveBubbleUp();

        Hand(Tr("Tutorial03"));
        if (!_startCreateListening && StartCreateBtn is not null)
        {
            StartCreateBtn.AddListener(StartCreate);
            _startCreateListening = true;
        }

        Typewriter?.PushText();
    }

    /// <summary>The compose panel's start button (a listener that stays inert after the tutorial).</summary>
    public void StartCreate()
    {
        if (!TutorialingFlag || !_startCreateArmed || _composing)
        {
            return;
        }

        Scene.Log.Debug("StartCreate");
        _composing = true;
        TutoFukidashi?.SetActive(false);
        SetPlayerText(string.Empty);

        // With the panel gone the bubble returns over the room: up there it would hide the composing bar, and
        // later the money counting up.
        if (TutoFukidashi?.Rect is { } bubble)
        {
            bubble.AnchoredPosition = TutoFukidashiRestPos;
            bubble.SizeDelta = TutoFukidashiRestSize;
        }

        // A clear filter: taps are caught (and read as the overlay's) but nothing is dimmed.
        BlackFilter?.SetActive(true);
        SetFilterImage(true);
        SetFilter(new Color(0, 0, 0, 0));
        ScreenTapNG = true;
        StartRoutine(nameof(CreatingTuto));
    }

    private IEnumerator<Wait> CreatingTuto()
    {
        yield return Wait.Seconds(1f);
        TutoFukidashi?.SetActive(true);
        var between = Lang == LangType.en ? " " : "\n";
        Hand(Tr("Tutorial04") + between + Tr("Tutorial05"));
        Typewriter?.PushText();

        yield return Wait.Seconds(7f);
        TutoFukidashi?.SetActive(false);
        SetPlayerText(string.Empty);

        yield return Wait.Seconds(0.5f);
        TutoFukidashi?.SetActive(true);
        TutoFinger?.SetActive(true);
        Hand(Tr("Tutorial06"));
        Typewriter?.PushText();
        ScreenTapNG = false;
    }

    /// <summary>The composition has finished (called by the composer while the tutorial runs).</summary>
    public void CompleteCreate()
    {
        if (!TutorialingFlag)
        {
            return;
        }

        // A short composition can finish before the composing lines are done: they must not come back over the panel.
        StopRoutine(nameof(CreatingTuto));
        _composing = false;
        BlackFilter?.SetActive(false);
        TutoFukidashi?.SetActive(false);
        TutoFinger?.SetActive(false);

        // Nothing of the overlay may cover the completion panel, also when a restart brought the song back.
        SetWrapImage(false);
        _releaseArmed = true;
        if (!_releaseListening)
        {
            ReleaseBtn?.AddListener(ReleaseSong);
            BonusReleaseBtn?.AddListener(ReleaseSong);
            _releaseListening = true;
        }
    }

    /// <summary>The release buttons (listeners that stay inert after the tutorial).</summary>
    public void ReleaseSong()
    {
        // A bonus release refused for want of diamonds released nothing: the step still waits.
        if (!TutorialingFlag || !_releaseArmed || CreateManager.instance is { SongAwaitingRelease: true })
        {
            return;
        }

        _releaseArmed = false;
        BlackFilter?.SetActive(true);
        SetFilterImage(true);
        SetFilter(new Color(0, 0, 0, 0));
        SetPlayerText(string.Empty);
        StartRoutine(nameof(ReleaseSongCol));
    }

    private IEnumerator<Wait> ReleaseSongCol()
    {
        yield return Wait.Seconds(2f);
        TutoFukidashi?.SetActive(true);
        Hand(Tr("Tutorial07"), Tr("Tutorial08"));
        Typewriter?.PushText();
        NextOKFlag = false;
        TutoNowNum = 2;
    }

    /// <summary>The highlighted room button: open the shop on the first room's furniture.</summary>
    public void OpenHikkoshi()
    {
        if (!TutorialingFlag || TutoNowNum != 3 || _purchaseArmed)
        {
            return;
        }

        TutoWrap?.SetActive(false);
        var shop = ShopManager.instance;
        shop?.PushFooterRoomBtn();
        CloseShopPanelBtn?.SetActive(false);
        ShopTutoArrow?.SetActive(true);
        TutoFooter1Btn?.SetActive(false);
        TutoFukidashi?.SetActive(false);
        _purchasesAtShop = shop?.GetPurchasedTotalNum() ?? 0;
        _purchaseArmed = true;
        if (!_purchaseListening && ShopPurchaseBtn is not null)
        {
            ShopPurchaseBtn.AddListener(PurchasedShop);
            _purchaseListening = true;
        }

        Se?.PlayBtnSe();
    }

    /// <summary>The purchase button (a listener that stays inert after the tutorial).</summary>
    public void PurchasedShop()
    {
        if (!TutorialingFlag || !_purchaseArmed || (ShopManager.instance?.GetPurchasedTotalNum() ?? 0) <= _purchasesAtShop)
        {
            return;
        }

        _purchaseArmed = false;
        SetPlayerText(string.Empty);
        Arrow?.SetActive(false);
        SpotlightHole?.SetActive(false);
        TutoWrap?.SetActive(true);
        SetWrapImage(true);
        SetFilter(new Color(0, 0, 0, 0));
        StartRoutine(nameof(PurchasedShopCol));
    }

    private IEnumerator<Wait> PurchasedShopCol()
    {
        yield return Wait.Seconds(4f);

        // The camera has glided to the new piece, in the middle of the screen: the bubble keeps above it.
        MoveBubbleUp();
        TutoFukidashi?.SetActive(true);
        Hand(Tr("Tutorial09"), Tr("Tutorial10"), Tr("Tutorial11"));
        Typewriter?.PushText();
        NextOKFlag = false;
        TutoNowNum = 4;
    }

    /// <summary>The end: the overlay goes, the close buttons come back, the flag is stored.</summary>
    public void TutoEnd()
    {
        TutoWrap?.SetActive(false);
        if (ShopTutoArrow is not null)
        {
            Scene.Destroy(ShopTutoArrow);
            ShopTutoArrow = null;
        }

        CloseCreatePanelBtn?.SetActive(true);
        CloseShopPanelBtn?.SetActive(true);
        TutorialingFlag = false;
        Scene.Prefs.SetInt(SaveKeys.TutoClearFlag, 1);
        Scene.Prefs.Save();
    }

    public void StartTalking() => SetTalk(true);

    public void StopTalking() => SetTalk(false);

    private void SetTalk(bool talking)
    {
        foreach (var anim in new[] { PlayerBigAnim, PlayerSmallAnim })
        {
            if (anim is not null && anim.Owner.ActiveInHierarchy && anim.GetBool(TalkParameter) != talking)
            {
                anim.SetBool(TalkParameter, talking);
            }
        }
    }

    private void MoveBubbleUp()
    {
        if (TutoFukidashi?.Rect is { } bubble && TutoFukidashiUpPos?.Rect is { } up)
        {
            bubble.AnchoredPosition = up.AnchoredPosition;
            bubble.SizeDelta = up.SizeDelta;
        }
    }

    /// <summary>Hands a batch of lines to the typewriter.</summary>
    private static void Hand(params string[] lines)
    {
        if (Typewriter is { } t)
        {
            t.currentSentenceNum = 0;
            TextController.sentences = lines;

            // A line of the last batch may still be coming out (a quick player picks the cards before the question
            // is whole): it counts as done, or the tap that starts the new batch would only complete the old line,
            // and the old words would stand in the bubble at the new step.
            t.timeUntilDisplay = 0;
        }
    }

    /// <summary>Shows the arrow and the hole over <paramref name="button"/>, and the button under the hole.</summary>
    private void ShowSpotlight(SceneObject? button)
    {
        if (button is null)
        {
            return;
        }

        // Both keep their own height: only the x moves to the button.
        var x = button.Transform.Position.X;
        foreach (var o in new[] { Arrow, SpotlightHole })
        {
            if (o is not null)
            {
                var p = o.Transform.Position;
                o.Transform.Position = new Vector3(x, p.Y, 0);
                o.SetActive(true);
            }
        }

        // The hole takes the button's own size: the room button is narrower than the compose button.
        if (SpotlightHole?.Rect is { } hole && button.Rect is { } target)
        {
            hole.SizeDelta = target.SizeDelta + new Vector2(HoleMargin * 2, HoleMargin * 2);
        }

        button.SetActive(true);
    }

    private void SetPlayerText(string value)
    {
        if (PlayerText is not null)
        {
            PlayerText.Value = value;
        }
    }

    private void SetWrapImage(bool on)
    {
        if (TutoWrap?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }

    private void SetFilterImage(bool on)
    {
        if (BlackFilter?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }

    private void SetFilter(Color color)
    {
        if (BlackFilter?.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
