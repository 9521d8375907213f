namespace Brasswake.BakeSound.Effects;

/// <summary>Draws real numbers from a range.</summary>
internal static class RandomExtensions
{
    public static double Between(this Random random, double low, double high) => low + (random.NextDouble() * (high - low));
}
