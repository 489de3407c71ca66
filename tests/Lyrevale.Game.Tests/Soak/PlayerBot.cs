using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Soak;

/// <summary>
/// A seeded player that plays the whole game through the harness: it only presses buttons a player could reach
/// (clickable and on top under its centre), and clicks them as a player does, through the pointer; it holds and taps the room, pauses, quits and comes back, and tops its
/// balance up in the store before a restart so that the later rooms come within a short run. After every frame
/// batch it checks the invariants that must hold whatever the player does.
/// </summary>
internal sealed class PlayerBot : IDisposable
{
    private static readonly int[] Moves = [8, 21, 37];

    private readonly SeededRandom _rng;
    private readonly float _dt;
    private GameHarness _h;
    private int _released;
    private bool _songPending;
    private bool _composing;
    private bool _held;
    private float _nextRestart;
    private float _time;

    // The count-up credits whole copies to the display balance while the store takes the run's exact money (the
    // start's and each extension's share, each rounded on its own), so the two part by the fraction of a copy of
    // each finished run until the next start reloads the display.
    private readonly Dictionary<SalesManager, double> _cardFraction = new();
    private readonly Dictionary<SalesManager, int> _cardRoundings = new();
    private double _fractionGap;
    private int _loads;

    // Every credit and payment rounds the float balances by up to half a unit in the last place of the balance
    // at that moment. The error stays when a purchase spends the balance down, so the bound scales with the
    // largest balance since the load, not the current one.
    private int _roundingsSinceLoad;
    private double _peakBalance;

    // The last things the player did, for the message of a failed check.
    private readonly Queue<string> _recent = new();

    public PlayerBot(int seed, float dt)
    {
        _rng = new SeededRandom(seed);
        _dt = dt;
        _h = GameHarness.Start(new GameHarnessOptions(Language: LanguageFor(seed), Seed: seed, Saved: new Dictionary<string, object>
        {
            [SaveKeys.TutoClearFlag] = 1,
        }));
        _nextRestart = _rng.Range(150f, 400f);
        NotePeak();
        Check("start");
    }

    public int Restarts { get; private set; }

    public int Purchases { get; private set; }

    public int Released => _released;

    public int Clicks { get; private set; }

    public GameHarness Harness => _h;

    public bool AllCleared => Shop.ProductList.Where(p => p.ProductType != ProductType.Diamond).All(p => p.isPurchased);

    private static CreateManager Create => CreateManager.instance!;

    private static GameDataManager Data => GameDataManager.instance!;

    private static ShopManager Shop => ShopManager.instance!;

    /// <summary>Plays for <paramref name="seconds"/> of game time.</summary>
    public void Play(float seconds)
    {
        var end = _time + seconds;
        while (_time < end)
        {
            Act();
            var frames = _rng.Range(1, 6);
            _h.Step(frames, _dt);
            _time += frames * _dt;
            Observe();
            Check("t=" + _time.ToString("F1", CultureInfo.InvariantCulture));
        }
    }

    public void Dispose() => _h.Dispose();

    private static Lyrevale.Game.Localization.LangType LanguageFor(int seed) => (seed % 3) switch
    {
        0 => Lyrevale.Game.Localization.LangType.ja,
        1 => Lyrevale.Game.Localization.LangType.en,
        _ => Lyrevale.Game.Localization.LangType.zh,
    };

    private void Act()
    {
        var roll = _rng.Range(0, 1000);
        if (_time >= _nextRestart)
        {
            RestartWithGifts();
            return;
        }

        if (roll < 4)
        {
            _h.Pause();
            _h.Now += TimeSpan.FromSeconds(_rng.Range(1, 600));
            _h.Resume();
            return;
        }

        if (roll < 60 && Create.CreatingFlag)
        {
            // Hold the pointer down on the room, or let go.
            _held = !_held;
            _h.HoldPointer(_held);
            return;
        }

        if (roll < 200 && Create.CreatingFlag)
        {
            _h.TapScreen();
            return;
        }

        if (roll < 260)
        {
            // Just watch for a moment.
            return;
        }

        // A tap still under way finishes before the player looks for the next button.
        if (_h.PendingPointerFrames is var pending and > 0)
        {
            _h.Step(pending, _dt);
            _time += pending * _dt;
        }

        var buttons = Reachable();
        if (buttons.Count == 0)
        {
            return;
        }

        var weights = buttons.Select(Weight).ToArray();
        var total = weights.Sum();
        if (total <= 0)
        {
            return;
        }

        var pick = _rng.Range(0f, total);
        for (var i = 0; i < buttons.Count; i++)
        {
            pick -= weights[i];
            if (pick <= 0 || i == buttons.Count - 1)
            {
                Press(buttons[i]);
                return;
            }
        }
    }

    /// <summary>How much a player wants to press this button now.</summary>
    private float Weight(Button b)
    {
        var name = b.Owner.Name;
        if (name.StartsWith("InspiBtn", StringComparison.Ordinal))
        {
            return 6;
        }

        if (name.StartsWith("ShopBtn", StringComparison.Ordinal))
        {
            var row = b.Owner.GetComponent<ShopBtnCtrl>();
            if (row is null || row.productIndex < 0 || row.productIndex >= Shop.ProductList.Count)
            {
                return 0.5f;
            }

            var p = Shop.ProductList[row.productIndex];
            if (p.isPurchased)
            {
                return 0.2f;
            }

            return p.ProductType == ProductType.Diamond
                ? (p.PriceNum <= Data.DiamondNum ? 6 : 0.5f)
                : (p.PriceNum <= Data.MoneyNum ? 8 : 0.5f);
        }

        return name switch
        {
            "StartCreateBtn" or "StopBtn" or "CreateTitleOKBtn" or "ShopPurchaseBtn" => 12,
            "CreateBtn" => 6,
            "NormalReleaseBtn" => 6,
            "BonusReleaseBtn" => 3,
            "ExtendBtn" => 1.5f,
            "SkipBtn" or "RedrawBtn" => 0.4f,
            "FooterRoomBtn" => 3,
            "FooterShopBtn" or "OldSongDataBtn" or "SettingsBtn" => 0.5f,
            "OldSongDispBtn" => 1,
            "OKBtn" or "CancelBtn" or "AllClearCloseBtn" or "SpItemGetCloseBtn" or "ReviewNoThanksBtn" => 6,
            _ when name.Contains("Close", StringComparison.Ordinal) => 2,
            _ when name.Contains("NG", StringComparison.Ordinal) => 1,
            _ => 0.3f,
        };
    }

    private void Press(Button b)
    {
        NotePeak();
        if (_held)
        {
            // A finger holding the room comes up before it can click.
            _held = false;
            _h.HoldPointer(false);
            _h.Step(1, _dt);
            _time += _dt;
            NotePeak();

            // Something may have opened over it meanwhile; the player aims again next time.
            if (_h.WhyNotClickable(b) is not null)
            {
                return;
            }
        }

        var name = b.Owner.Name;
        var creating = Create.CreatingFlag;
        var releasing = name is "NormalReleaseBtn" || (name is "BonusReleaseBtn" && Data.DiamondNum >= Create.getBonusReleaseCost());
        var boughtBefore = Shop.GetPurchasedTotalNum();

        // A card that slides or ends under the finger takes no click; the player just tries again later.
        var clicked = _h.TryClick(b, _dt);
        _time += 2 * _dt;
        NotePeak();
        Clicks++;
        if (clicked && releasing && _songPending)
        {
            _released++;
            _songPending = false;
        }

        Note(name + (clicked ? string.Empty : " (missed)") + " money=" + Data.MoneyNum.ToString(CultureInfo.InvariantCulture) + " stored=" + _h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f).ToString(CultureInfo.InvariantCulture));
        if (_h.Director.Loads != _loads)
        {
            // A restored backup builds the scene anew on another save: the books start again, as after a restart.
            _loads = _h.Director.Loads;
            _released = (int)Data.CreateLevelNum;
            _composing = Create.CreatingFlag;
            _songPending = Create.SongAwaitingRelease;
            _cardFraction.Clear();
            _cardRoundings.Clear();
            _fractionGap = 0;
            _roundingsSinceLoad = 0;
            _peakBalance = 0;
            NotePeak();
            return;
        }

        Purchases += Shop.GetPurchasedTotalNum() - boughtBefore;
        _roundingsSinceLoad += 2 * (Shop.GetPurchasedTotalNum() - boughtBefore);
        if (!creating && Create.CreatingFlag)
        {
            _composing = true;
        }
    }

    private void Observe()
    {
        foreach (var card in _h.Scene.FindAll<SalesManager>().Where(c => !c.Owner.IsDestroyed && c.totalSales > 0))
        {
            // The run's unit price is a float; the stored total money is that price times the copies, rounded once.
            var price = (float)((double)card.totalMoney / card.totalSales);
            var stored = (double)(price * card.targetSales) + (card.extendNum * (double)(card.extraSalesRate * card.targetSales * price));
            _cardRoundings[card] = 2 * (card.totalStep + SalesManager.ExtraCountSteps + 2 + (2 * card.extendNum));
            _cardFraction[card] = stored - ((double)price * SalesMath.RoundToInt(card.totalSales));
        }

        foreach (var gone in _cardFraction.Keys.Where(c => c.Owner.IsDestroyed).ToList())
        {
            _fractionGap += _cardFraction[gone];
            _roundingsSinceLoad += _cardRoundings[gone];
            _cardFraction.Remove(gone);
            _cardRoundings.Remove(gone);
        }

        NotePeak();

        if (Create.CreatingFlag)
        {
            _composing = true;
        }
        else if (_composing)
        {
            // The composition just completed: the song waits for its release.
            _composing = false;
            _songPending = true;
        }

        // The shop's list scrolls like a thumb would when something worth buying is out of view.
        if (Shop.ShopPanelScrollRect is { } scroll && PanelAnim.IsShown(scroll.Owner) && _rng.Range(0, 10) == 0)
        {
            scroll.VerticalNormalizedPosition = _rng.Range(0f, 1f);
        }
    }

    /// <summary>Quits and comes back later; before quitting, buys itself the next stretch of the shop through the store.</summary>
    private void RestartWithGifts()
    {
        if (_held)
        {
            _held = false;
            _h.HoldPointer(false);
        }

        var data = Data;
        var needed = Shop.ProductList
            .Where(p => p.ProductType != ProductType.Diamond && !p.isPurchased)
            .Take(_rng.Range(2, 8))
            .Sum(p => (double)p.PriceNum);
        if (needed > data.MoneyNum)
        {
            data.PlusSavedMoney((float)(needed - data.MoneyNum));
        }

        if (_rng.Range(0, 3) == 0)
        {
            data.PlusDiamond(_rng.Range(10, 400));
        }

        _h.Prefs.Save();
        var away = TimeSpan.FromSeconds(_rng.Range(0, 4) switch
        {
            0 => 0,
            1 => _rng.Range(1, 60),
            2 => _rng.Range(60, 3600),
            _ => _rng.Range(3600, 200_000),
        });
        _h = _h.Restart(away);
        Note("restart");
        _loads = _h.Director.Loads;
        _cardFraction.Clear();
        _cardRoundings.Clear();
        _fractionGap = 0;
        _roundingsSinceLoad = 0;
        _peakBalance = 0;
        NotePeak();
        Restarts++;
        _nextRestart = _time + _rng.Range(150f, 400f);

        // Nothing of a released song comes back: with no song begun or waiting, no composition resumes.
        if (!_composing && !_songPending)
        {
            Assert.False(Create.CreatingFlag, "a composition resumed after its song was released");
            Assert.False(Create.CompletePanel!.ActiveInHierarchy, "a released song's completion came back");
        }

        for (var i = 0; i < _released; i++)
        {
            foreach (var key in new[] { SaveKeys.OldSongTitle(i), SaveKeys.OldSongDataStr(i), SaveKeys.OldSongAllEarning(i), SaveKeys.OldSongMoney(i) })
            {
                Assert.True(_h.Prefs.HasKey(key), $"record key {key} missing after a restart ({_released} songs released)");
            }
        }

        Check("after restart " + Restarts.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Raises the largest balance seen since the load; call around everything that may lower a balance.</summary>
    private void NotePeak() =>
        _peakBalance = Math.Max(_peakBalance, Math.Max(Math.Abs((double)Data.MoneyNum), Math.Abs((double)_h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f))));

    private void Note(string what)
    {
        _recent.Enqueue(_time.ToString("F1", CultureInfo.InvariantCulture) + " " + what);
        if (_recent.Count > 12)
        {
            _recent.Dequeue();
        }
    }

    private void Check(string when)
    {
        when += " [" + string.Join("; ", _recent) + "]";
        var data = Data;
        var errors = _h.LogEntries.Entries
            .Where(e => e.Level == LogLevel.Error && !e.Text.StartsWith("[言語テスト中]", StringComparison.Ordinal))
            .Select(e => e.Text)
            .ToList();
        Assert.True(errors.Count == 0, $"{when}: error logged: {string.Join(" | ", errors)}");
        Assert.False(float.IsNaN(data.MoneyNum), when + ": money is NaN");
        Assert.False(float.IsNaN(_h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f)), when + ": stored money is NaN");
        Assert.InRange(data.DiamondNum, 0, GameDataManager.DiamondCeiling);

        if (!_h.Scene.FindAll<SalesManager>().Any(s => !s.Owner.IsDestroyed && s.Owner.ActiveInHierarchy))
        {
            var stored = _h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f);
            var roundings = _roundingsSinceLoad + _cardRoundings.Values.Sum() + 2;
            var tolerance = Math.Max(1.0, _peakBalance * 6e-8 * roundings);
            Assert.True(
                Math.Abs(data.MoneyNum + _fractionGap - stored) <= tolerance,
                $"{when}: display balance {data.MoneyNum.ToString(CultureInfo.InvariantCulture)} differs from the stored {stored.ToString(CultureInfo.InvariantCulture)} with no sales card running (fractions of copies: {_fractionGap.ToString(CultureInfo.InvariantCulture)})");
        }

        Assert.True(data.CreateLevelNum == _released, $"{when}: level {data.CreateLevelNum} but {_released} songs released");

        var moves = Moves.Count(i => Shop.ProductList[i].isPurchased);
        Assert.True(Shop.CurrentRoom == moves, $"{when}: current room {Shop.CurrentRoom} after {moves} moves");

        if (!AnyPanelOpen())
        {
            Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag, $"{when}: room taps are blocked with no panel open");
        }
    }

    /// <summary>A panel, notice or full-screen guard is up (or still closing).</summary>
    private bool AnyPanelOpen() =>
        _h.Scene.FindAll<PanelAnim>().Any(p => p.Owner.ActiveInHierarchy)
        || Shop.TapGuardPanel is { ActiveInHierarchy: true }
        || Create.CreatePanel is { ActiveInHierarchy: true }
        || Create.CompletePanel is { ActiveInHierarchy: true };

    /// <summary>Buttons a player could press now: clickable and the topmost thing under their centre.</summary>
    private List<Button> Reachable() => _h.Scene.FindAll<Button>().Where(b => _h.WhyNotClickable(b) is null).ToList();

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "t={0:F0}s released={1} bought={2} room={3} restarts={4} clicks={5}", _time, _released, Purchases, Shop.CurrentRoom, Restarts, Clicks);
}
