namespace Engine;

/// <summary>A full-screen advert that the player closes with its close button.</summary>
public sealed class InterstitialAd(string unitId) : FullScreenAd(AdKind.Interstitial, unitId);
