using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Device;

/// <summary>
/// Shares a released song (its title and topics, the game's address and the promotional picture) or the game
/// itself (a footer text, the address and a screenshot without the top and bottom bands). The desktop has no share
/// sheet, so the share opens the game's own share panel, from which the player copies the text and finds the picture.
/// </summary>
public sealed class SocialManager : Behaviour
{
    public const string TweetImgFile = "TweetImg.png";
    public const string ScreenShotFile = "ScreenShot.png";

    /// <summary>Window pixels left out at the top and at the bottom of the game's screenshot.</summary>
    public const int ScreenShotCut = 300;

    /// <summary>The largest screenshot shown in the panel, in pixels.</summary>
    public const long MaxScreenShotPixels = 16L * 1024 * 1024;

    /// <summary>The first characters of a song's data text before its topics ("テーマ:"), and the last after them.</summary>
    private const int TopicCutStart = 4;
    private const int TopicCutEnd = 5;

    public SharePanelCtrl? SharePanel;

    /// <summary>The game share button's hover caption, filled in the run's language at start.</summary>
    public Engine.UI.Text? TitleShareLabel;

    private int _screenShots;
    private bool _busy;

    public static SocialManager? instance => InstanceSlot<SocialManager>.Value;

    private string ShareUrl => (Scene.Services.TryGet<ShareSettings>() ?? ShareSettings.Default).ShareUrl;

    protected override void Awake() => ClaimInstance<SocialManager>();

    protected override void Start()
    {
        if (TitleShareLabel is not null)
        {
            TitleShareLabel.Value = ShareTexts.Title.getString(Lang);
        }
    }

    /// <summary>Shares the song of record <paramref name="recordIndex"/> (its song number minus one).</summary>
    public void OnShareClick(float recordIndex)
    {
        if (_busy)
        {
            return;
        }

        var n = (int)MathF.Round(recordIndex);
        var message = SongMessage(
            Scene.Prefs.GetString(SaveKeys.OldSongTitle(n), string.Empty),
            Scene.Prefs.GetString(SaveKeys.OldSongDataStr(n), string.Empty),
            Lang);
        Scene.Log.Debug(message);
        if (Scene.Services.TryGet<IAppFolders>() is not { } folders)
        {
            Scene.Log.Warning("No app folders: the song is not shared");
            return;
        }

        StartRoutine(Share(message, ShareUrl, Path.Combine(folders.TemporaryCachePath, TweetImgFile)));
    }

    /// <summary>Shares the game with a screenshot of the screen as it is now.</summary>
    public void TitleShareClick()
    {
        if (_busy)
        {
            return;
        }

        StartRoutine(ScreenShot());
    }

    /// <summary>
    /// The song's message: the <c>Share0</c> text with the title and the topics. The topics are the data text
    /// less its first 4 and last 5 characters; a song whose data text is missing or too short for that cut shares
    /// with its title alone, the sentence about its topics left out.
    /// </summary>
    public static string SongMessage(string title, string data, LangType lang)
    {
        var template = StringTable.Lookup("Share0", lang);
        if (data.Length >= TopicCutStart + TopicCutEnd)
        {
            var topics = data[TopicCutStart..^TopicCutEnd];
            return template.Replace("{0}", title, StringComparison.Ordinal).Replace("{1}", topics, StringComparison.Ordinal);
        }

        var parts = template.Split("\n\n").Where(p => !p.Contains("{1}", StringComparison.Ordinal));
        return string.Join("\n\n", parts).Replace("{0}", title, StringComparison.Ordinal);
    }

    /// <summary>Writes the promotional picture to the cache folder, then shares it with the message and address.</summary>
    public IEnumerator<Wait> Share(string text, string url, string picturePath)
    {
        _busy = true;
        try
        {
            if (Scene.Services.TryGet<IPictureService>() is { } pictures)
            {
                var written = pictures.SaveSprite(SpriteNames.SharePromo, picturePath);
                yield return Wait.Until(() => written.IsDone);
                if (!written.Succeeded)
                {
                    Scene.Log.Warning($"The share picture could not be written: {written.Error}");
                    yield break;
                }
            }

            Scene.Services.TryGet<IShareService>()?.Share(text, url, picturePath);
            SharePanel?.Open(text, url, picturePath, SpriteNames.SharePromo);
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>Captures the screen at the end of this frame (less the bands), then shares it.</summary>
    public IEnumerator<Wait> ScreenShot()
    {
        _busy = true;
        var capture = Scene.Services.TryGet<IScreenCapture>();
        var folders = Scene.Services.TryGet<IAppFolders>();
        if (capture is null || folders is null)
        {
            Scene.Log.Warning("No screen capture: the game is not shared");
            _busy = false;
            yield break;
        }

        // The share button's own name, shown under the pointer that pressed it, is no part of the picture.
        var captions = Scene.FindAll<Ui.HoverCaption>().ToList();
        captions.ForEach(c => c.Hidden = true);
        PlatformJob shot;
        var path = Path.Combine(folders.PersistentDataPath, ScreenShotFile);
        try
        {
            yield return Wait.EndOfFrame;
            shot = capture.Capture(path, ScreenShotCut, ScreenShotCut);
            yield return Wait.Until(() => shot.IsDone);
        }
        finally
        {
            captions.ForEach(c => c.Hidden = false);
        }

        if (!shot.Succeeded)
        {
            Scene.Log.Warning($"The screenshot could not be taken: {shot.Error}");
            _busy = false;
            yield break;
        }

        yield return Wait.For(TitleShare(GetText("Share1"), ShareUrl, path));
    }

    /// <summary>Shares the screenshot at <paramref name="imagePath"/>, showing it in the panel once it is read.</summary>
    public IEnumerator<Wait> TitleShare(string text, string url, string imagePath)
    {
        _busy = true;
        try
        {
            Scene.Services.TryGet<IShareService>()?.Share(text, url, imagePath);
            string? sprite = null;
            if (Scene.Services.TryGet<IPictureService>() is { } pictures)
            {
                // A new name each time: a picture once shown under a name stays that picture.
                var name = $"runtime/screenshot/{++_screenShots}";
                var loaded = pictures.LoadPictureFile(name, imagePath, MaxScreenShotPixels);
                yield return Wait.Until(() => loaded.IsDone);
                sprite = loaded.Succeeded ? name : null;
            }

            SharePanel?.Open(text, url, imagePath, sprite);
        }
        finally
        {
            _busy = false;
        }
    }

    private static LangType Lang => LangManager.Current;

    private static string GetText(string key) => LangManager.Text(key);
}
