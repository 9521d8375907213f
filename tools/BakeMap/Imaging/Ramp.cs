/*
 * Finds the pair of stops around a value and mixes their colours; it needs at least two stops, in
 * rising order.
 */
namespace Brasswake.BakeMap.Imaging;

/// <summary>A gradient through colours at rising values.</summary>
internal sealed class Ramp(params (float At, int Rgb)[] stops)
{
    private readonly Colour[] colours = [.. stops.Select(stop => Colour.Hex(stop.Rgb))];

    public Colour this[float value]
    {
        get
        {
            int next = 1;
            while (next < stops.Length - 1 && stops[next].At < value)
            {
                next++;
            }

            // Mix clamps the share, so values beyond either end keep the end colour.
            return colours[next - 1].Mix(colours[next], (value - stops[next - 1].At) / (stops[next].At - stops[next - 1].At));
        }
    }
}
