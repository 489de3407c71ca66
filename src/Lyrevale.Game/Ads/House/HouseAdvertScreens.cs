using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Ads.House;

/// <summary>
/// Where the house adverts appear: a full-screen interstitial whose close button comes after a few seconds, a
/// video that runs with a countdown and a progress bar and can be closed at any time (only one that ran to its
/// end rewards), and the banner under the footer. The posters take turns.
/// </summary>
public sealed class HouseAdvertScreens : Behaviour
{
    /// <summary>Seconds before the interstitial can be closed.</summary>
    public float CloseDelay = 3f;

    /// <summary>Seconds the video runs.</summary>
    public float VideoSeconds = 5f;

    /// <summary>Seconds each of the banner's lines stays.</summary>
    public float BannerLineSeconds = 12f;

    public SceneObject? Interstitial;
    public SceneObject? InterstitialCloseBtn;
    public SceneObject? Rewarded;
    public SceneObject? RewardedCloseBtn;
    public Text? RewardedCountText;
    public RectTransform? RewardedBar;
    public SceneObject? Banner;

    /// <summary>The posters of each full-screen advert, in turn order; by room where a poster is the next room's.</summary>
    public List<HousePoster> InterstitialPosters = new();
    public List<HousePoster> RewardedPosters = new();

    /// <summary>The banner's lines, shown one at a time.</summary>
    public List<SceneObject> BannerLines = new();

    internal HouseAdverts? Service;

    private string? _interstitialUnit;
    private string? _rewardedUnit;
    private float _interstitialTime;
    private float _rewardedTime;
    private int _nextPoster;
    private float _bannerTime;
    private int _bannerLine;
    private int _shownCount = int.MinValue;

    public override int UpdateOrder => FrameOrder.Adverts + 1;

    /// <summary>True while a full-screen advert covers the game.</summary>
    public bool IsCovering => _interstitialUnit is not null || _rewardedUnit is not null;

    public bool ShowInterstitial(string unitId)
    {
        if (Interstitial is null || IsCovering)
        {
            return false;
        }

        _interstitialUnit = unitId;
        _interstitialTime = 0;
        PickPoster(InterstitialPosters);
        InterstitialCloseBtn?.SetActive(false);
        Interstitial.SetActive(true);
        return true;
    }

    public bool ShowRewarded(string unitId)
    {
        if (Rewarded is null || IsCovering)
        {
            return false;
        }

        _rewardedUnit = unitId;
        _rewardedTime = 0;
        _shownCount = int.MinValue;
        PickPoster(RewardedPosters);
        ShowVideoProgress();
        Rewarded.SetActive(true);
        return true;
    }

    /// <summary>The interstitial's close button.</summary>
    public void CloseInterstitial()
    {
        if (_interstitialUnit is not { } unit)
        {
            return;
        }

        _interstitialUnit = null;
        Interstitial?.SetActive(false);
        Service?.OnClosed(AdvertFormat.Interstitial, unit, rewarded: false);
    }

    /// <summary>The video's close button: before its end it gives nothing.</summary>
    public void CloseRewarded() => EndVideo(rewarded: false);

    /// <summary>A click on a poster: counted, and nothing is opened.</summary>
    public void ClickPoster()
    {
        if (_rewardedUnit is { } video)
        {
            Service?.OnClicked(AdvertFormat.Rewarded, video);
        }
        else if (_interstitialUnit is { } unit)
        {
            Service?.OnClicked(AdvertFormat.Interstitial, unit);
        }
    }

    /// <summary>A click on the banner: counted, and nothing is opened.</summary>
    public void ClickBanner() => Service?.OnBannerClicked();

    public void SetBannerShown(bool shown) => Banner?.SetActive(shown);

    protected override void Update()
    {
        // Like an advert on a phone, a covering one takes the back key: it closes the advert when its close
        // button is there, and never reaches the panels underneath.
        if (IsCovering && Scene.Input.BackPressed)
        {
            Scene.Input.SetBackPressed(false);
            if (_rewardedUnit is not null)
            {
                CloseRewarded();
            }
            else if (InterstitialCloseBtn is { ActiveSelf: true })
            {
                CloseInterstitial();
            }
        }

        var dt = Scene.Clock.UnscaledDeltaTime;
        if (_interstitialUnit is not null)
        {
            _interstitialTime += dt;
            if (_interstitialTime >= CloseDelay && InterstitialCloseBtn is { ActiveSelf: false } close)
            {
                close.SetActive(true);
            }
        }

        if (_rewardedUnit is not null)
        {
            _rewardedTime += dt;
            if (_rewardedTime >= VideoSeconds)
            {
                EndVideo(rewarded: true);
            }
            else
            {
                ShowVideoProgress();
            }
        }

        if (Banner is { ActiveSelf: true } && BannerLines.Count > 1)
        {
            _bannerTime += dt;
            if (_bannerTime >= BannerLineSeconds)
            {
                _bannerTime = 0;
                BannerLines[_bannerLine].SetActive(false);
                _bannerLine = (_bannerLine + 1) % BannerLines.Count;
                BannerLines[_bannerLine].SetActive(true);
            }
        }
    }

    private void EndVideo(bool rewarded)
    {
        if (_rewardedUnit is not { } unit)
        {
            return;
        }

        _rewardedUnit = null;
        Rewarded?.SetActive(false);
        Service?.OnClosed(AdvertFormat.Rewarded, unit, rewarded);
    }

    private void ShowVideoProgress()
    {
        var left = (int)MathF.Ceiling(VideoSeconds - _rewardedTime);
        if (left != _shownCount && RewardedCountText is not null)
        {
            _shownCount = left;
            RewardedCountText.Value = left.ToString(CultureInfo.InvariantCulture);
        }

        if (RewardedBar is not null)
        {
            RewardedBar.AnchorMax = new Vector2(Math.Clamp(_rewardedTime / VideoSeconds, 0, 1), RewardedBar.AnchorMax.Y);
        }
    }

    /// <summary>The next poster in turn that fits the run: a next-room poster only while there is a next room.</summary>
    private void PickPoster(List<HousePoster> posters)
    {
        foreach (var p in posters)
        {
            p.Owner.SetActive(false);
        }

        var room = Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0);
        var fitting = posters.Where(p => p.ForRoom < 0 || p.ForRoom == room).ToList();
        if (fitting.Count == 0)
        {
            return;
        }

        var kinds = fitting.Select(p => p.Kind).Distinct().ToList();
        var kind = kinds[_nextPoster % kinds.Count];
        _nextPoster++;
        fitting.First(p => p.Kind == kind).Owner.SetActive(true);
    }
}
