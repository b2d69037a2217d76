namespace SoundGen;

/// <summary>One resonance of a struck body: frequency in Hz, decay time constant in seconds, and level.</summary>
public readonly record struct Mode(double Freq, double Decay, double Gain);
