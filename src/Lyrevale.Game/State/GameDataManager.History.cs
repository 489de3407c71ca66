using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;

namespace Lyrevale.Game.State;

/// <summary>The song history panel: every released song, newest first, with its copies or its money.</summary>
public sealed partial class GameDataManager
{
    public const string NothingTextName = "NothingText";
    public const string OldSongPanelHideTrigger = "Hide";

    /// <summary>Seconds of the panel's hide animation before it is hidden.</summary>
    public const float OldSongPanelHideSeconds = 0.5f;

    // Scene references.
    public SceneObject? OldSongDataPanel;
    public SceneObject? OldSongListWrap;
    public Text? OldSongDispText;

    /// <summary>The list of rows inside the panel.</summary>
    public OldSongListView? OldSongList;

    private Routine? _hideOldSongPanel;

    /// <summary>Rebuilds the song history list from the stored records of songs 1 to the composing level.</summary>
    public void SetOldSongData()
    {
        var count = (int)Math.Clamp(CreateLevelNum, 0f, int.MaxValue);
        OldSongList?.ResetFromStore(count);
        if (count > 0)
        {
            HideNothingSongDataText();
        }
    }

    public void OpenOldSongDataPanel()
    {
        if (_hideOldSongPanel is { IsRunning: true })
        {
            // Reopened during the hide animation: the panel stays.
            _hideOldSongPanel.Stop();
        }

        OldSongDataPanel?.SetActive(true);
        OldSongDataPanel?.GetComponent<Animator>()?.Play("Show");
        SetTapNG(true);
        isSalesNum = Scene.Prefs.GetInt(SaveKeys.OldSongDispFlag, SaveKeys.OldSongDispFlagDefault) == 1;
        UpdateOldSongDisplayData();
        AllPanelOpenFlag = true;
    }

    public void CloseOldSongDataPanel()
    {
        _hideOldSongPanel = StartRoutine(HideOldSongPanel());
        SetTapNG(false);
        Ads.InsteManager.instance?.PanelCloseShowAdCheck();
        AllPanelOpenFlag = false;
    }

    /// <summary>The toggle: switches every row between copies and money and remembers the choice.</summary>
    public void ChangeOldSongDisplayData()
    {
        isSalesNum = !isSalesNum;
        Scene.Prefs.SetInt(SaveKeys.OldSongDispFlag, isSalesNum ? 1 : 0);
        Scene.Prefs.Save();
        UpdateOldSongDisplayData();
    }

    /// <summary>Applies the current view to the toggle's caption (naming the view it switches to) and to every row.</summary>
    public void UpdateOldSongDisplayData()
    {
        if (OldSongDispText is not null)
        {
            OldSongDispText.Value = GetMultiLang(isSalesNum ? "SalesMoneyNum" : "SalesNum");
        }

        OldSongList?.SetView(isSalesNum);
    }

    public void HideNothingSongDataText() => OldSongDataPanel?.FindDeep(NothingTextName)?.SetActive(false);

    private IEnumerator<Wait> HideOldSongPanel()
    {
        OldSongDataPanel?.GetComponent<Animator>()?.SetTrigger(OldSongPanelHideTrigger);
        yield return Wait.Seconds(OldSongPanelHideSeconds);
        OldSongDataPanel?.SetActive(false);
    }

    private static void SetTapNG(bool on)
    {
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = on;
        }
    }
}
