using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;

namespace Lyrevale.Desktop.Balance;

/// <summary>
/// Plays a whole game headless through the real main scene with a model player: it composes with a steady tap
/// rate, picks the best-matching pair of the four topics it is dealt, stops the title roulette and releases
/// normally, buys the cheapest piece of the room it can afford, moves house once the room is furnished and the
/// move is affordable, extends a sales run when that is free, and never spends diamonds. Buttons are pressed by
/// their own click handlers.
/// <para>Frames: a second of game time while composing with no sales run (the composing time grows linearly with
/// frame time); a quarter second for the first 30 seconds after a release, so the sales run's short count-up waits
/// keep close to their length; a twentieth for the panels and the roulette. Taps are credited as the tap rate times
/// the frame time times the worth of one tap, while taps on the room count.</para>
/// </summary>
internal sealed class BalancePlayer
{
    private const float ComposeFrame = 1f;
    private const float SellingFrame = 0.25f;
    private const float PanelFrame = 0.05f;
    private const float SellingWindow = 30f;
    private const float ShopEvery = 30f;
    private const int SongLimit = 5000;

    private readonly float _tapsPerSecond;
    private readonly ManualLocalClock _clock = new(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local));
    private readonly SceneDirector _director;
    private readonly List<BalanceSample> _samples = new();
    private readonly List<BalanceRoom> _rooms = new();
    private double _time;
    private double _lastSample = double.NegativeInfinity;
    private double _sellingUntil;
    private int _songsInRoom;

    /// <summary>Sales runs extended (free ones only).</summary>
    private int Extensions { get; set; }

    private BalancePlayer(int seed, float tapsPerSecond, GameLog log)
    {
        _tapsPerSecond = tapsPerSecond;
        var services = new ServiceRegistry();
        services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        services.Set(AdvertSettings.Default with { Enabled = false });
        var prefs = new MemoryPreferenceStore(new Dictionary<string, object> { [SaveKeys.TutoClearFlag] = 1 });
        var platform = new GamePlatform(prefs, _clock, new SeededRandom(seed), log, services);
        _director = GameLauncher.CreateDirector(platform, new GameLaunchOptions(LangType.en, ReducedMotion: true));
    }

    private Scene Scene => _director.Current;

    private static GameDataManager Data => GameDataManager.instance!;

    private static CreateManager Create => CreateManager.instance!;

    private static ShopManager Shop => ShopManager.instance!;

    /// <summary>Plays until everything bought with money is owned (or the song limit); never throws for a stuck game.</summary>
    public static BalanceResult Play(int seed, float tapsPerSecond, GameLog log)
    {
        var player = new BalancePlayer(seed, tapsPerSecond, log);
        try
        {
            return player.Run();
        }
        finally
        {
            player._director.Dispose();
        }
    }

    private BalanceResult Run()
    {
        _director.Start();
        Frames(1, PanelFrame);
        var songs = 0;
        var stuck = string.Empty;
        while (!AllOwned() && songs < SongLimit)
        {
            Shopping();
            if (AllOwned())
            {
                break;
            }

            if (!ComposeOne(out stuck))
            {
                break;
            }

            songs++;
            _songsInRoom++;
        }

        Sample(force: true);
        return new BalanceResult(_samples, _rooms, songs, AllOwned() ? _time : null, stuck, Extensions);
    }

    private bool ComposeOne(out string stuck)
    {
        stuck = string.Empty;
        if (!Press("CreateBtn"))
        {
            stuck = "the compose button could not be pressed";
            return false;
        }

        Wait(0.5f);
        var (first, second) = BestPair();
        if (!Press("InspiBtn" + first) || !Press("InspiBtn" + second) || !Press("StartCreateBtn") || !Create.CreatingFlag)
        {
            stuck = "a composition could not be started";
            return false;
        }

        var sinceShop = 0f;
        while (Create.CreatingFlag)
        {
            var dt = _time < _sellingUntil ? SellingFrame : ComposeFrame;
            if (_tapsPerSecond > 0 && ShowRoomManager.instance is { ScreenTapNGFlag: false })
            {
                Create.TimeDelta += _tapsPerSecond * dt * Create.getTapCreateSpd();
            }

            // A notice that covers the room (the last room furnished) is closed, as a player would.
            if (ShowRoomManager.instance is { ScreenTapNGFlag: true } && Shop.AllClearPanel is { ActiveSelf: true })
            {
                Press("AllClearCloseBtn");
            }

            Frames(1, dt);
            sinceShop += dt;
            if (sinceShop >= ShopEvery)
            {
                sinceShop = 0;
                Shopping();
            }
        }

        // The roulette: both words stopped, the title confirmed, a normal release.
        Wait(0.5f);
        Press("StopBtn");
        Frames(3, PanelFrame);
        Press("StopBtn");
        Wait(1.05f);
        if (!Press("CreateTitleOKBtn"))
        {
            stuck = "the title could not be confirmed";
            return false;
        }

        Wait(0.3f);
        if (!Press("NormalReleaseBtn"))
        {
            stuck = "the song could not be released";
            return false;
        }

        _sellingUntil = _time + SellingWindow;
        Wait(0.5f);
        ExtendWhenFree();
        return true;
    }

    /// <summary>Extends the new song's run when that costs no diamonds (the first extension of the game is free).</summary>
    private void ExtendWhenFree()
    {
        var song = (int)Data.CreateLevelNum;
        foreach (var sales in Scene.FindAll<SalesManager>())
        {
            if (sales.songID == song && sales.Owner.ActiveInHierarchy && sales.ExtendBtn is { IsClickable: true } button && sales.getExtendCost() == 0)
            {
                button.Click();
                Extensions++;
                Frames(2, PanelFrame);
                return;
            }
        }
    }

    /// <summary>The two cards whose topics match best; the first such pair in card order.</summary>
    private static (int First, int Second) BestPair()
    {
        var topics = Create.ThisInspiID;
        var grades = Create.AISHO_DATA;
        var best = (0, 1);
        var bestGrade = -1;
        for (var i = 0; i < topics.Length; i++)
        {
            for (var j = i + 1; j < topics.Length; j++)
            {
                var g = grades[topics[i]][topics[j]];
                if (g > bestGrade)
                {
                    bestGrade = g;
                    best = (i, j);
                }
            }
        }

        return best;
    }

    /// <summary>Buys while something is affordable: the cheapest piece of the room offered, or the move once the room is furnished.</summary>
    private void Shopping()
    {
        while (NextPurchase() is { } k)
        {
            var p = Shop.ProductList[k];
            var before = Data.MoneyNum;
            Shop.PushShopProductBtn(k, -1);
            Shop.PushKakuninPopupOKBtn(true);
            if (!Shop.ProductList[k].isPurchased)
            {
                return;
            }

            if (p.ProductType == ProductType.Room)
            {
                _rooms.Add(new BalanceRoom(Shop.CurrentRoom == p.RoomIndex ? p.RoomIndex - 1 : Shop.CurrentRoom, _songsInRoom, _time, before));
                _songsInRoom = 0;
                Wait(ShopManager.CompleteHikkoshiSeconds + 1f);
            }
            else
            {
                Wait(1.5f);
            }

            Sample(force: true);
        }
    }

    private static int? NextPurchase()
    {
        var list = Shop.ProductList;
        var room = Shop.CurrentRoom;
        var money = Data.MoneyNum;
        int? cheapest = null;
        var furnished = true;
        for (var k = 0; k < list.Count; k++)
        {
            var p = list[k];
            if (p.isPurchased || p.ProductType is ProductType.Diamond or ProductType.Room || p.RoomIndex != room)
            {
                continue;
            }

            furnished = false;
            var offered = p.Condition < 0 || Shop.InteriorIsPurchased(room, p.Condition);
            if (offered && p.PriceNum <= money && (cheapest is null || p.PriceNum < list[cheapest.Value].PriceNum))
            {
                cheapest = k;
            }
        }

        if (cheapest is not null || !furnished)
        {
            return cheapest;
        }

        var move = list.FindIndex(p => p.ProductType == ProductType.Room && !p.isPurchased);
        return move >= 0 && list[move].PriceNum <= money ? move : null;
    }

    private static bool AllOwned() => Shop.ProductList.TrueForAll(p => p.isPurchased || p.ProductType == ProductType.Diamond);

    private bool Press(string name)
    {
        var button = Scene.Find(name)?.GetComponent<Button>();
        if (button is null || !button.IsClickable)
        {
            return false;
        }

        button.Click();
        Frames(2, PanelFrame);
        return true;
    }

    private void Wait(float seconds) => Frames((int)Math.Ceiling(seconds / PanelFrame), PanelFrame);

    private void Frames(int n, float dt)
    {
        for (var i = 0; i < n; i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(dt));
            _director.Step(dt);
            _time += dt;
            Sample(force: false);
        }
    }

    private void Sample(bool force)
    {
        if (!force && _time - _lastSample < 60)
        {
            return;
        }

        _lastSample = _time;
        _samples.Add(new BalanceSample(_time, Data.MoneyNum, Data.CreateLevelNum, Shop.CurrentRoom));
    }
}
