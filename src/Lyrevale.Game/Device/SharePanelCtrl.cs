using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sound;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Device;

/// <summary>
/// The game's own share sheet: the message, the address and the picture of a share, with buttons that copy the
/// message and address to the clipboard and open the folder that holds the picture. While it is open, taps on the
/// room do not count.
/// </summary>
public sealed class SharePanelCtrl : Behaviour
{
    public SceneObject? Panel;
    public Text? TitleText;
    public Text? MessageText;
    public Text? UrlText;
    public Image? Picture;
    public Text? StatusText;
    public Text? CopyLabel;
    public Text? FolderLabel;

    /// <summary>The message of the share on show.</summary>
    public string Message { get; private set; } = string.Empty;

    /// <summary>The address of the share on show.</summary>
    public string Url { get; private set; } = string.Empty;

    /// <summary>The picture file of the share on show.</summary>
    public string ImagePath { get; private set; } = string.Empty;

    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    // The room's tap switch as it was before the panel opened: a share from the history leaves it raised.
    private bool _tapsWereBlocked;

    private static LangType Lang => LangManager.Current;

    /// <summary>Shows a share; <paramref name="sprite"/> is the picture to show (null: none could be read).</summary>
    public void Open(string message, string url, string imagePath, string? sprite)
    {
        // The panel stays inactive until its first share, so its captions are filled here.
        SetText(TitleText, ShareTexts.Title);
        SetText(CopyLabel, ShareTexts.Copy);
        SetText(FolderLabel, ShareTexts.OpenFolder);
        Message = message;
        Url = url;
        ImagePath = imagePath;
        if (MessageText is not null)
        {
            MessageText.Value = message.Trim('\n');
        }

        if (UrlText is not null)
        {
            UrlText.Value = url;
            UrlText.Owner.SetActive(url.Length > 0);
        }

        if (Picture is not null)
        {
            Picture.Sprite = sprite;
            Picture.Owner.SetActive(sprite is not null);
        }

        SetText(StatusText, ShareTexts.Hint);
        if (ShowRoomManager.instance is { } room && !IsOpen)
        {
            _tapsWereBlocked = room.ScreenTapNGFlag;
            room.ScreenTapNGFlag = true;
        }

        PanelAnim.Open(Panel);
    }

    /// <summary>Copies the message and, on its own line, the address.</summary>
    public void PushShareCopyBtn()
    {
        SeManager.instance?.PlayBtnSe();
        var text = Url.Length > 0 ? Message.TrimEnd('\n') + "\n" + Url : Message.TrimEnd('\n');
        var copied = Scene.Services.TryGet<IClipboard>()?.SetText(text) ?? false;
        SetText(StatusText, !copied ? ShareTexts.CopyFailed : Url.Length > 0 ? ShareTexts.Copied : ShareTexts.CopiedMessage);
    }

    /// <summary>Opens the system's file manager on the picture's folder.</summary>
    public void PushShareFolderBtn()
    {
        SeManager.instance?.PlayBtnSe();
        var folder = Path.GetDirectoryName(ImagePath);
        if (string.IsNullOrEmpty(folder) || Scene.Services.TryGet<IShareService>() is not { } share)
        {
            SetText(StatusText, ShareTexts.FolderFailed);
            return;
        }

        var job = share.ShowFolder(folder);
        StartRoutine(ReportFolder(job));
    }

    public void PushShareCloseBtn()
    {
        SeManager.instance?.PlayCancelSe();
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = _tapsWereBlocked;
        }

        PanelAnim.Close(Panel);
    }

    private IEnumerator<Engine.Routines.Wait> ReportFolder(PlatformJob job)
    {
        yield return Engine.Routines.Wait.Until(() => job.IsDone);
        if (!job.Succeeded && IsOpen)
        {
            SetText(StatusText, ShareTexts.FolderFailed);
        }
    }

    private void SetText(Text? label, MultiLang text)
    {
        if (label is not null)
        {
            label.Value = text.getString(Lang);
        }
    }
}
