namespace TALVIR_2.Tests.Walkthrough;

/// <summary>How a test player makes its touches: taps, or the focus moved and activated by keys or by controller.</summary>
public enum PlayBy { Taps, Keys, Pad }
