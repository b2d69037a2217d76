namespace Engine;

/// <summary>The three kinds of advert the service serves.</summary>
public enum AdKind { Banner, Interstitial, Rewarded }
