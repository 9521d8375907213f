/*
 * Splits a signal into three bands, sample by sample. State carries over between calls, so each
 * channel needs its own instance, fed in order.
 */
namespace Brasswake.BakeSound.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off sweeps.</summary>
internal sealed class Filter(double resonance = 0.707)
{
    private double bandState;
    private double lowState;

    public (double Low, double Band, double High) Step(double input, double cutOff)
    {
        double gain = Math.Tan(Math.PI * cutOff / Recording.SampleRate);
        double damping = 1 / resonance;
        double band = (bandState + (gain * (input - lowState))) / (1 + (gain * (gain + damping)));
        double low = lowState + (gain * band);
        bandState = (2 * band) - bandState;
        lowState = (2 * low) - lowState;
        // The three parts add up to the input, so callers can reweight them.
        return (low, band * damping, input - (damping * band) - low);
    }
}
