namespace Lyrevale.Game.Ads;

/// <summary>What the advertising part of the scene hands to the others.</summary>
public sealed record AdsParts(AdSdkManager Sdk, InterstitialAdManager Interstitial, RewardedAdManager Rewarded, InsteManager Inste, VideoAdManager Video, BannerAdManager Banner);
