using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Hosting;

/// <summary>
/// The title scene: the game's name on the room's dusk colour, shown while the main scene is made. A plain shape
/// and one text only, so it can be drawn before any picture of the game exists.
/// </summary>
public static class TitleScene
{
    public const string GameName = "Lyrevale";

    private static readonly Color Backdrop = Color.FromHex("#3B2F2F");
    private static readonly Color Ink = Color.FromHex("#FBF3E4");

    public static Title Build(Scene scene)
    {
        var canvas = scene.CreateObject("TitleCanvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);
        canvas.AddComponent<Canvas>();

        var backdrop = UiKit.Stretched(canvas, "TitleBG");
        backdrop.AddComponent<Image>().Color = Backdrop;

        var name = UiKit.Ui(canvas, "TitleText");
        name.Rect!.SizeDelta = new Vector2(640, 140);
        name.Rect.AnchoredPosition = new Vector2(0, 60);
        var text = name.AddComponent<Text>();
        text.Value = GameName;
        text.Font = FontFace.English;
        text.FontSize = 92;
        text.Bold = true;
        text.Color = Ink;

        return scene.CreateObject("Title").AddComponent<Title>();
    }
}
