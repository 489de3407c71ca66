/*
 * Builds the panel's widgets once and hands the ones whose text can change to a WelcomeBackCtrl.
 * Build creates the controller first, because the OK listener binds to its Close method, then
 * fills its fields from top to bottom of the window and returns it.
 */
using System.Numerics;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The welcome back panel over the other panels: a title, how long the player was away, the song's news and OK.</summary>
public static class WelcomeBackScene
{
    private static readonly Vector2 WindowSize = new(600, 560);

    public static WelcomeBackCtrl Build(MainSceneContext ctx)
    {
        var ctrl = ctx.AddManager<WelcomeBackCtrl>("WelcomeBackCtrl");
        var panel = UiKit.Modal(ctx.Popups, "WelcomeBackPanel", WindowSize, out var window);
        ctrl.Panel = panel;
        ctrl.Layers.AddRange([ctx.Panels, ctx.Popups]);
        // Built with the Japanese wording whatever the current language; the controller keeps the
        // label so that its text can be replaced later.
        ctrl.TitleText = UiKit.TitlePlate(window, "WelcomeBackTitleText", WelcomeBackTexts.Title.getString(LangType.ja), 360);

        UiKit.Icon(window, "WelcomeBackIcon", SpriteNames.GradeIcon(1), UiKit.TopCentre, UiKit.TopCentre, 80, new Vector2(0, -62));

        // Starts empty because the line needs the length of the absence, which Build is not given.
        var away = UiKit.Label(window, "WelcomeBackAwayText", string.Empty, 34, UiKit.Ink, bold: true, minFontSize: 20);
        UiKit.Band(away.Owner, 40, 40, 150, 70);
        ctrl.AwayText = away;

        var news = UiKit.Ui(window, "WelcomeBackSong");
        UiKit.Band(news, 40, 40, 232, 160);
        UiKit.Inner(news);
        var song = UiKit.Label(news, "WelcomeBackSongText", string.Empty, 28, UiKit.Ink, minFontSize: 16);
        // The label must own a Rect: the null check is suppressed here, so one without it would
        // throw.
        song.Owner.Rect!.Stretch(20, 12, 20, 12);
        song.LineSpacing = 1.2f;
        ctrl.SongText = song;

        var ok = UiKit.MakeButton(window, "WelcomeBackOKBtn", UiKit.Go, new Vector2(240, UiKit.ButtonHeight));
        ctrl.OkLabel = UiKit.ButtonLabel(ok.Owner, "Label", WelcomeBackTexts.Ok.getString(LangType.ja), UiKit.Go, 32);
        ok.AddListener(ctrl.Close);
        ok.Owner.AddComponent<BackKeyTarget>();
        UiKit.BottomRow(ok, null, 240);
        return ctrl;
    }
}
