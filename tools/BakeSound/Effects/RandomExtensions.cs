namespace BakeSound.Effects;

internal static class RandomExtensions
{
    public static double Between(this Random random, double low, double high) => low + (random.NextDouble() * (high - low));
}
