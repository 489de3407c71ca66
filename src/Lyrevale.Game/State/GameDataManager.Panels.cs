using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Game.Room;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The shared notices and the settings panel, and the settings button's two positions.</summary>
public sealed partial class GameDataManager
{
    // Scene references.

    /// <summary>A fixed notice whose text is authored in the scene (money no longer suffices at a purchase).</summary>
    public SceneObject? SimpleKakuninPanel;

    /// <summary>A notice with a message given by the caller.</summary>
    public CustomKakuninPanelCtrl? CustomKakuninPanel;

    public NoDiaPanelCtrl? NoDiaPanel;

    public SceneObject? SettingPanel;

    public Transform? SettingsBtn;
    public Transform? SettingsBtnDefaultPos;

    /// <summary>Where the settings button goes while a composition runs.</summary>
    public Transform? SettingsBtnPos;

    public void ShowSimpleKakuninPanel() => SetShown(SimpleKakuninPanel, nameof(SimpleKakuninPanel), true);

    public void HideSimpleKakuninPanel() => SetShown(SimpleKakuninPanel, nameof(SimpleKakuninPanel), false);

    /// <summary>Shows the notice with <paramref name="str"/> ("NoMoney", "NoVideoAd", ...).</summary>
    public void ShowCustomKakuninPanel(string str)
    {
        if (CustomKakuninPanel is null)
        {
            Scene.Log.Warning("CustomKakuninPanel is not set");
            return;
        }

        CustomKakuninPanel.setPanel(str);
    }

    /// <summary>Opens the not-enough-diamonds notice: "NoDiamond" above "PurchaseDiamondAsk".</summary>
    public void ShowNoDiaPanel()
    {
        if (NoDiaPanel is null)
        {
            Scene.Log.Warning("NoDiaPanel is not set");
            return;
        }

        NoDiaPanel.setPanel(string.Format(CultureInfo.CurrentCulture, "{0}\n{1}", GetMultiLang("NoDiamond"), GetMultiLang("PurchaseDiamondAsk")));
    }

    /// <summary>Opens the settings; taps on the room stop counting while it is open.</summary>
    public void ShowSettingPanel()
    {
        SetShown(SettingPanel, nameof(SettingPanel), true);
        SetScreenTapNG(true);
    }

    public void HideSettingPanel()
    {
        SetShown(SettingPanel, nameof(SettingPanel), false);
        SetScreenTapNG(false);
        Ads.InsteManager.instance?.PanelCloseShowAdCheck();
    }

    /// <summary>Moves the settings button out of the composing bar's way while composing (true), back otherwise.</summary>
    public void ChangeSettingsBtnPos(bool creatingKey)
    {
        var target = creatingKey ? SettingsBtnPos : SettingsBtnDefaultPos;
        if (SettingsBtn is null || target is null)
        {
            Scene.Log.Warning("SettingsBtn or its positions are not set");
            return;
        }

        SettingsBtn.Position = target.Position;
    }

    private void SetShown(SceneObject? panel, string name, bool shown)
    {
        if (panel is null)
        {
            Scene.Log.Warning($"{name} is not set");
            return;
        }

        if (shown)
        {
            PanelAnim.Open(panel);
        }
        else
        {
            PanelAnim.Close(panel);
        }
    }

    private static void SetScreenTapNG(bool on)
    {
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = on;
        }
    }
}
