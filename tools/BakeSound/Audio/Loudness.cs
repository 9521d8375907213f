/*
 * Filters each channel for the ear, sums the squared samples into one power per frame, then
 * averages that over overlapping blocks and turns it into decibels.
 */
namespace Brasswake.BakeSound.Audio;

/// <summary>Measures loudness as broadcasters do: weighted for the ear, in blocks, leaving out the quiet ones.</summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double Calibration = -0.691;
    private const double QuietShare = 0.1;
    private const double BassCutOff = 38;
    private const double TrebleCutOff = 1682;
    private const double TrebleGain = 1.585;

    public static double Of(Recording recording)
    {
        double[] power = WeightedPower(recording);
        int block = Recording.FramesIn(BlockSeconds);
        List<double> blocks = [];
        // Blocks start every 0.1 seconds. A clip shorter than one block still gets one, averaged
        // as if silence filled the rest.
        for (int start = 0; start == 0 || start + block <= power.Length; start += block / 4)
        {
            blocks.Add(power.Skip(start).Take(block).Sum() / block);
        }

        // A tenth of the mean power is 10 dB below it. Total silence passes its own gate of 0 and
        // yields negative infinity.
        double gate = blocks.Average() * QuietShare;
        return Calibration + (10 * Math.Log10(blocks.Where(level => level >= gate).Average()));
    }

    private static double[] WeightedPower(Recording recording)
    {
        double[] power = new double[recording.Frames];
        for (int channel = 0; channel < recording.Channels; channel++)
        {
            var bass = new Filter(0.5);
            var treble = new Filter();
            for (int frame = 0; frame < power.Length; frame++)
            {
                (double low, double band, double high) = treble.Step(recording.Frame(frame)[channel], TrebleCutOff);
                // Boosts the treble by 4 dB, then cuts the deep bass.
                double weighted = bass.Step(low + (band * Math.Sqrt(TrebleGain)) + (high * TrebleGain), BassCutOff).High;
                power[frame] += weighted * weighted;
            }
        }

        return power;
    }
}
