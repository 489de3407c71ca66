using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// The welcome back: after more than <see cref="MinimumAway"/> minimised or closed, one panel says how long the
/// player was away and what became of the song being composed. It waits while another panel is on screen, holds a
/// song's completion panel back until it is closed, and never shows during the tutorial.
/// </summary>
public sealed class WelcomeBackCtrl : Behaviour
{
    public static readonly TimeSpan MinimumAway = TimeSpan.FromMinutes(1);

    public SceneObject? Panel;
    public Text? TitleText;
    public Text? AwayText;
    public Text? SongText;
    public Text? OkLabel;

    /// <summary>The layers whose panels the welcome back waits for.</summary>
    public readonly List<SceneObject> Layers = [];

    private TimeSpan? _pending;
    private bool _tapsWereBlocked;

    public static WelcomeBackCtrl? instance => InstanceSlot<WelcomeBackCtrl>.Value;

    // After the composition has credited the time away, so the song's state is read as it now is.
    public override int UpdateOrder => FrameOrder.Controllers + 40;

    public bool IsOpen => Panel is { ActiveSelf: true };

    /// <summary>While true a finished song waits: its completion panel comes after the welcome back.</summary>
    public bool HoldsCompletion => _pending.HasValue || IsOpen;

    private static bool Tutorial => Lyrevale.Game.Tutorial.TutorialManager.instance is { TutorialingFlag: true };

    protected override void Awake() => ClaimInstance<WelcomeBackCtrl>();

    protected override void Start() => TakeAway();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            TakeAway();
        }
        else if (!Tutorial)
        {
            // The platform saves the store as the game pauses or closes.
            StoredDateTime.Store(Scene.Prefs, SaveKeys.AwaySince, Scene.LocalClock.Now);
        }
    }

    protected override void Update()
    {
        if (_pending is not { } away || IsOpen)
        {
            return;
        }

        if (Tutorial)
        {
            _pending = null;
            return;
        }

        if (OtherPanelShown())
        {
            return;
        }

        _pending = null;
        Show(away);
    }

    public void Close()
    {
        PanelAnim.Close(Panel);
        if (Lyrevale.Game.Room.ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = _tapsWereBlocked;
        }
    }

    private void TakeAway()
    {
        var since = StoredDateTime.Read(Scene.Prefs, SaveKeys.AwaySince, Scene.Log);
        Scene.Prefs.DeleteKey(SaveKeys.AwaySince);
        if (since is not { } then || Tutorial)
        {
            return;
        }

        var away = Scene.LocalClock.Now - then;
        if (away > MinimumAway)
        {
            _pending = away;
        }
    }

    private bool OtherPanelShown()
    {
        foreach (var layer in Layers)
        {
            foreach (var panel in layer.Children)
            {
                if (panel != Panel && panel.ActiveSelf)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Show(TimeSpan away)
    {
        var lang = LangManager.Current;
        Set(TitleText, WelcomeBackTexts.Title.getString(lang));
        Set(AwayText, string.Format(CultureInfo.InvariantCulture, WelcomeBackTexts.Away.getString(lang), DurationText.Format(away, lang)));
        Set(SongText, SongLine(away, lang));
        Set(OkLabel, WelcomeBackTexts.Ok.getString(lang));
        if (Lyrevale.Game.Room.ShowRoomManager.instance is { } room)
        {
            _tapsWereBlocked = room.ScreenTapNGFlag;
            room.ScreenTapNGFlag = true;
        }

        Panel?.SetAsLastSibling();
        PanelAnim.Open(Panel);
    }

    private static string SongLine(TimeSpan away, LangType lang)
    {
        var create = CreateManager.instance;
        var duration = GameDataManager.instance?.CreateTimeNum ?? 0f;
        if (create is null || (!create.CreatingFlag && !create.SongAwaitingRelease))
        {
            return WelcomeBackTexts.Idle.getString(lang);
        }

        var elapsed = create.TimeDelta;
        if (create.SongAwaitingRelease || !(duration > 0) || !(elapsed < duration))
        {
            return WelcomeBackTexts.Finished.getString(lang);
        }

        var closer = TimeSpan.FromSeconds(Math.Clamp(Math.Min(away.TotalSeconds, elapsed), 0, duration));
        var left = TimeSpan.FromSeconds(Math.Ceiling(duration - elapsed));
        var percent = ((int)Math.Floor(Math.Clamp(elapsed / duration, 0f, 1f) * 100)).ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, WelcomeBackTexts.Closer.getString(lang), DurationText.Format(closer, lang), DurationText.Format(left, lang), percent);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
