using Lyrevale.Engine.Core;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Debug;
using Lyrevale.Game.Device;
using Lyrevale.Game.Effects;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Tutorial;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

/// <summary>
/// Authors the main scene in code, as an editor scene would be: the room camera, the room layer and the
/// interface canvas in the 720 × 1280 design space (y up, origin at the centre). Each subsystem's scene builder
/// sits beside its manager; the order of the calls below is the order of creation (and so of set-up and drawing).
/// A manager is added just before the first builder that needs it and handed on typed.
/// </summary>
public static class MainScene
{
    public const string CanvasName = "Canvas";
    public const string CameraName = "Main Camera";
    public const string RoomName = "Room";

    public static void Build(Scene scene, GameLaunchOptions options)
    {
        var ctx = MainSceneContext.Create(scene, options);

        // The language is decided before anything else sets up.
        var lang = ctx.AddManager<LangManager>("LangManager");
        var data = ctx.AddManager<GameDataManager>("GameDataManager");
        data.LangManager = lang;
        var shop = ctx.AddManager<ShopManager>("ShopManager");
        var showRoom = ctx.AddManager<ShowRoomManager>("ShowRoomManager");

        var room = RoomScene.Build(ctx, showRoom);
        var header = HeaderScene.Build(ctx, data);
        var footer = FooterScene.Build(ctx);

        var create = ctx.AddManager<CreateManager>("CreateManager");
        var se = ctx.AddManager<SeManager>("SeManager");
        var compose = ComposeScene.Build(ctx, create, room, footer);
        SoundScene.Build(ctx, se);
        var sales = SalesScene.Build(ctx, data, create, header, footer);
        var shopParts = ShopScene.Build(ctx, shop, room, footer);
        var stats = StatsScene.Build(ctx);
        var backups = BackupScene.Build(ctx, SaveFileScene.Build(ctx));
        SharedPanelsScene.Build(ctx, data, se, stats, backups);
        var effects = EffectsScene.Build(ctx, ctx.AddManager<ConfettiManager>("ConfettiManager"), room);
        NotificationScene.Build(ctx);
        ShareScene.Build(ctx);
        var ads = AdsScene.Build(ctx, effects.GiftBoxes);
        MyAppAdScene.Build(ctx);
        AttributionScene.Build(ctx);
        CoffeeScene.Build(ctx, ads.Inste);
        TutorialScene.Build(ctx, new TutorialTargets(footer, compose, shopParts));

        SaveNoticeScene.Build(ctx);
        WelcomeBackScene.Build(ctx);

        KeyboardScene.Build(ctx, new KeyboardScene.Targets(footer, sales, data.SettingsBtn!.Owner.RequireComponent<Engine.UI.Button>()));

        var back = ctx.AddManager<BackKeyCtrl>("BackKeyCtrl");
        back.Layers.AddRange([ctx.Popups, ctx.Panels]);

        if (options.Debug)
        {
            DebugScene.Build(ctx);
        }
    }
}
