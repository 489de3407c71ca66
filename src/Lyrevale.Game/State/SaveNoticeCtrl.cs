using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.State;

/// <summary>
/// Tells the player when progress stops being saved (the store's disk refuses: full, read-only) and again when
/// saving works again: a short notice at the top of the screen, once per change. The game plays on either way.
/// </summary>
public sealed class SaveNoticeCtrl : Behaviour
{
    /// <summary>Seconds a notice stays on screen.</summary>
    public const float ShowSeconds = 5f;

    public SceneObject? Notice;
    public Text? NoticeText;

    private bool _failing;
    private float _left;

    // After every manager, so a save made this frame is already reflected.
    public override int UpdateOrder => FrameOrder.Controllers + 50;

    protected override void Update()
    {
        var failing = Scene.Prefs.SavesFailing;
        if (failing != _failing)
        {
            _failing = failing;
            Show(failing ? SaveNoticeTexts.Failed : SaveNoticeTexts.Restored);
        }
        else if (_left > 0)
        {
            // Real seconds: a notice must not stay longer, or shorter, under a changed time scale.
            _left -= Scene.Clock.UnscaledDeltaTime;
            if (_left <= 0)
            {
                Notice?.SetActive(false);
            }
        }
    }

    private void Show(MultiLang text)
    {
        if (NoticeText is not null)
        {
            NoticeText.Value = text.getString(LangManager.Current);
        }

        Notice?.SetActive(true);
        _left = ShowSeconds;
    }
}
