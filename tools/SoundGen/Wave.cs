/*
 * Selects the formula in Synth.Osc, which throws for undefined values.
 */
namespace SoundGen;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}
