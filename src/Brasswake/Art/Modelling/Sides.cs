namespace Brasswake.Art.Modelling;

/// <summary>A model's two sides, as the signs of their distances from its centre line.</summary>
internal static class Sides
{
    public const int Starboard = -1;
    public const int Port = 1;

    public static IReadOnlyList<int> Both { get; } = [Starboard, Port];

    public static void OnBoth(Action<int> fit)
    {
        fit(Starboard);
        fit(Port);
    }
}
