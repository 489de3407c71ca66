using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Coffee;

/// <summary>
/// Authors the coffee bonus: the manager with the cup and used-cup templates (in an inactive holder, so only
/// their copies live), where cups appear and fly to in each room, and the small panel that announces the advert.
/// </summary>
public static class CoffeeScene
{
    public const string AdPanelName = "CoffeeAdPanel";

    private static readonly Vector2 AdPanelSize = new(460, 250);

    public static CoffeeParts Build(MainSceneContext ctx, InsteManager inste)
    {
        var scene = ctx.Scene;
        var manager = ctx.AddManager<CoffeeManager>("CoffeeManager");
        var templates = scene.CreateObject("CoffeeTemplates", manager.Owner);
        templates.SetActive(false);

        var cup = scene.CreateObject("CoffeeObjPre", templates);
        cup.Transform.LocalPosition = StartPosition(0);
        Picture(cup, SpriteNames.CoffeeCup);
        cup.AddComponent<CoffeeController>().targetCamera = ctx.Camera;
        manager.CoffeeObjPre = cup;

        var used = scene.CreateObject("UseCoffeeObjPre", templates);
        Picture(used, SpriteNames.CoffeeUsed);
        var anim = used.AddComponent<Animator>();

        // Landing at the musician: a small bounce as it is drunk, then it fades.
        anim.AddState(CoffeeManager.PlayerTouchakuTrigger, a =>
        {
            a.Owner.Transform.TweenPunchScale(new Vector3(0.15f, 0.15f, 0), 0.4f, 6);
            a.Owner.GetComponent<SpriteRenderer>()?.TweenFade(0f, 0.6f).SetDelay(0.4f);
        });
        anim.OnTrigger(CoffeeManager.PlayerTouchakuTrigger, CoffeeManager.PlayerTouchakuTrigger);
        manager.UseCoffeeObjPre = used;

        for (var r = 0; r < RoomLayout.RoomCount; r++)
        {
            manager.CoffeeStartPos.Add(StartPosition(r));
            var target = scene.CreateObject("CoffeePlayerPos" + r.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.Owner);
            var p = RoomLayout.CoffeeTarget(r);
            target.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
            manager.PlayerPos.Add(target.Transform);
        }

        var panel = AdPanel(ctx.Popups);
        inste.CoffeeAdPanel = panel;
        return new CoffeeParts(manager, panel);
    }

    /// <summary>
    /// Where a cup appears in a room: at the same spot of the view as in the first room (upper right of the
    /// musician), so it drifts across the whole framed room wherever the room's camera rests.
    /// </summary>
    public static Vector3 StartPosition(int room)
    {
        var home0 = RoomLayout.CameraHome(0);
        var scale = RoomStage.ViewSize(room) / RoomStage.ViewSize(0);
        var p = RoomLayout.CameraHome(room) + ((RoomLayout.CoffeeStart - home0) * scale);
        return new Vector3(p.X, p.Y, 0);
    }

    private static void Picture(SceneObject o, string sprite)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = RoomLayout.CoffeeSize;
        sr.SortingOrder = RoomLayout.OrderCoffee;
    }

    /// <summary>A card over the room that says a bonus is coming; it catches no taps.</summary>
    private static CoffeeAdPanelCtrl AdPanel(SceneObject layer)
    {
        var panel = UiKit.Ui(layer, AdPanelName);
        UiKit.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), AdPanelSize, new Vector2(0, 120));
        UiSkin.Panel(panel).RaycastTarget = false;

        var icon = UiKit.Icon(panel, "CoffeeAdIcon", SpriteNames.IconCoffee, 96);
        UiKit.Place(icon.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(0, -30));

        var text = UiKit.Label(panel, "CoffeeAdText", "ボーナスチャンス！", 40, UiKit.Warm, bold: true);
        text.Owner.Rect!.Stretch(24, 30, 24, 130);
        text.Wrap = false;
        text.RaycastTarget = false;
        var localize = text.Owner.AddComponent<LocalizeText>();
        localize.text = text;
        localize.langID = "BonusChance";

        var ctrl = panel.AddComponent<CoffeeAdPanelCtrl>();
        panel.SetActive(false);
        return ctrl;
    }
}
