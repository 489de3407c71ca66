using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Ads;

/// <summary>
/// The cross-promotion panel: once per run, for a player with at least two songs, the developer's server is asked
/// whether to promote another app; if so its picture is shown in a modal panel, a tap on it opens the app's page
/// and the close button dismisses it. Any failure on the way shows nothing.
/// </summary>
public sealed class MyAppAd : Behaviour
{
    /// <summary>The document's largest size.</summary>
    public const long MaxDocumentBytes = 1L << 20;

    /// <summary>The picture's largest download.</summary>
    public const long MaxPictureBytes = 4L << 20;

    /// <summary>The picture's largest size once decoded, in pixels.</summary>
    public const long MaxPicturePixels = 4096L * 4096;

    /// <summary>The level from which the promotion is asked for.</summary>
    public const float MinLevel = 2f;

    /// <summary>Seconds the "address copied" notice stays.</summary>
    public const float NoticeSeconds = 3f;

    private static bool _openedAdFlag;
    private static int _pictures;

    public SceneObject? ModalPanel;
    public Image? RawImg;

    /// <summary>A short notice under the panel's place, for an address that could not be opened.</summary>
    public Text? NoticeText;

    public string androidUrl = string.Empty;
    public string iosUrl = string.Empty;

    private bool _tapsWereBlocked;

    /// <summary>Set once the player has tapped or closed the panel; stays set until the process ends.</summary>
    public static bool OpenedAdFlag
    {
        get => _openedAdFlag;
        set => _openedAdFlag = value;
    }

    /// <summary>True while the routine asks the server or fetches the picture.</summary>
    public bool IsAsking { get; private set; }

    /// <summary>A new process begins (the harness starts each run as one): the panel may show again.</summary>
    public static void ResetForNewProcess() => _openedAdFlag = false;

    protected override void Start()
    {
        var level = GameDataManager.instance?.CreateLevelNum ?? 0f;
        var url = (Scene.Services.TryGet<MyAppAdSettings>() ?? MyAppAdSettings.Default).DocumentUrl;
        if (!OpenedAdFlag && level >= MinLevel && url.Length > 0)
        {
            StartRoutine(OpenMyAppAd(url));
        }
    }

    /// <summary>Asks for the document, checks it, fetches the picture and shows the panel.</summary>
    public IEnumerator<Wait> OpenMyAppAd(string documentUrl)
    {
        if (Scene.Services.TryGet<IWebService>() is not { } web || Scene.Services.TryGet<IPictureService>() is not { } pictures)
        {
            yield break;
        }

        IsAsking = true;
        try
        {
            var isJa = LangManager.Current == LangType.ja;
            var reply = web.Get(isJa ? documentUrl + "?lang=ja" : documentUrl, MaxDocumentBytes);
            yield return Wait.Until(() => reply.IsDone);
            if (!reply.Succeeded || PromotionDocument.Parse(reply.Body) is not { } document)
            {
                Scene.Log.Debug($"No cross-promotion: {reply.Error ?? "the reply is not a promotion document"}");
                yield break;
            }

            iosUrl = document.IosUrl;
            androidUrl = document.AndroidUrl;
            if (!document.AdKey)
            {
                yield break;
            }

            var picture = web.Get(document.ImgUrl, MaxPictureBytes);
            yield return Wait.Until(() => picture.IsDone);
            if (!picture.Succeeded)
            {
                Scene.Log.Debug($"No cross-promotion picture: {picture.Error}");
                yield break;
            }

            var sprite = $"runtime/myappad/{++_pictures}";
            var decoded = pictures.LoadPicture(sprite, picture.Body, MaxPicturePixels);
            yield return Wait.Until(() => decoded.IsDone);
            if (!decoded.Succeeded || OpenedAdFlag)
            {
                Scene.Log.Debug($"No cross-promotion picture: {decoded.Error ?? "closed meanwhile"}");
                yield break;
            }

            if (RawImg is not null)
            {
                RawImg.Sprite = sprite;
            }

            if (ShowRoomManager.instance is { } room)
            {
                _tapsWereBlocked = room.ScreenTapNGFlag;
                room.ScreenTapNGFlag = true;
            }

            PanelAnim.Open(ModalPanel);
        }
        finally
        {
            IsAsking = false;
        }
    }

    /// <summary>A tap on the picture: opens the promoted app's https page, then hides the panel.</summary>
    public void PushMyAppAd()
    {
        var url = androidUrl;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && Scene.Services.TryGet<IUrlOpener>() is { } opener)
        {
            var job = opener.Open(url);
            StartRoutine(CopyIfNotOpened(job, url));
        }
        else
        {
            Scene.Log.Warning($"The promoted app's address is not https, not opened: {LogText.Clip(url)}");
        }

        Hide();
    }

    public void PushCloseBtn() => Hide();

    private void Hide()
    {
        OpenedAdFlag = true;
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = _tapsWereBlocked;
        }

        PanelAnim.Close(ModalPanel);
    }

    // The desktop's opener may be missing or fail: the player still gets the address, on the clipboard.
    private IEnumerator<Wait> CopyIfNotOpened(PlatformJob job, string url)
    {
        yield return Wait.Until(() => job.IsDone);
        if (job.Succeeded)
        {
            yield break;
        }

        var copied = Scene.Services.TryGet<IClipboard>()?.SetText(url) ?? false;
        if (NoticeText is null)
        {
            yield break;
        }

        NoticeText.Value = (copied ? MyAppAdTexts.Copied : MyAppAdTexts.NotOpened).getString(LangManager.Current);
        var box = NoticeText.Owner.Parent ?? NoticeText.Owner;
        box.SetActive(true);
        yield return Wait.Seconds(NoticeSeconds);
        box.SetActive(false);
    }
}
