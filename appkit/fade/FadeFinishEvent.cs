namespace MyGameKit;

/// <summary>Called when a fade ends.</summary>
public delegate void FadeFinishEvent();
