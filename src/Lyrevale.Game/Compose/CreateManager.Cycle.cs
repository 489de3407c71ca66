using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Compose;

/// <summary>The cycle itself: opening the panel, starting, the per-frame progress and the completion.</summary>
public sealed partial class CreateManager
{
    public static readonly Color ComposingButtonTint = new(0.627451f, 0.627451f, 0.627451f, 1f);

    /// <summary>Upper-right offset of the time bar when the skip button stands beside it, and when it does not.</summary>
    public static readonly Vector2 TimeBarBesideSkip = new(-96, 0);
    public static readonly Vector2 TimeBarFullWidth = new(15, 0);

    private string _skipLabel = "Skip";
    private int _shownRemaining = int.MinValue;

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
        var showSkip = data.CreateLevelNum >= 1;
        SkipBtn?.SetActive(showSkip);
        if (TimeBarTransform is not null)
        {
            TimeBarTransform.OffsetMax = showSkip ? TimeBarBesideSkip : TimeBarFullWidth;
        }

        updateRedrawCost();
        CreatingHeader?.SetActive(true);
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
        _shownRemaining = int.MinValue;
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
            CompleteCreateSequence();
            return;
        }

        TimeDelta += dt;
        if (TimeBar is not null)
        {
            TimeBar.FillAmount = TimeDelta / duration;
        }

        ShowRemainingTime(duration - TimeDelta);

        if (SkipText is not null)
        {
            SkipText.Value = _skipLabel;
        }

        updateSkipCost();

        var input = Scene.Input;
        if ((input.PrimaryPressed || Ui.KeyboardNavigator.instance?.TapPressed == true) && !ScreenTapNG)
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

    /// <summary>Remaining whole seconds as m:ss (95 s read 1:35, 65 s read 1:05); unchanged when not a number.</summary>
    private void ShowRemainingTime(float remaining)
    {
        if (!TryRoundSeconds(remaining, out var r) || r == _shownRemaining || TimeText is null)
        {
            return;
        }

        _shownRemaining = r;
        TimeText.Value = FormatRemaining(r);
    }

    internal static string FormatRemaining(int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + (rest > 9 ? ":" : ":0") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds rounded to a whole number as the "F0" form would (halves away from zero).</summary>
    internal static bool TryRoundSeconds(float seconds, out int rounded)
    {
        var r = Math.Round((double)seconds, MidpointRounding.AwayFromZero);
        if (!double.IsFinite(r) || r < int.MinValue || r > int.MaxValue)
        {
            rounded = 0;
            return false;
        }

        rounded = (int)r;
        return true;
    }

    /// <summary>The song is complete: back to the room music and on to the title roulette.</summary>
    private void CompleteCreateSequence()
    {
        SetPlayerCreateAnim(false);
        CreatingFlag = false;
        CreatingHeader?.SetActive(false);
        Data.ChangeSettingsBtnPos(false);

        TimeDelta = 0;
        BonusTimeDelta = 0;
        BonusFlagNum = 0;

        // Until it is released the finished song stays in the store, so quitting here does not lose it.
        _songAwaitingRelease = true;
        GameStats.Composed(Scene.Prefs, Data.CreateTimeNum);
        StoreFinishedSong();
        Scene.Prefs.Save();

        if (Scene.Find(CoffeeManager.CoffeeObjName) is { } coffee)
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

        Invoke("TrueRouletteDecision", 0.5f);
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
}
