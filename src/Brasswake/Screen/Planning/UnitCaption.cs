namespace Brasswake.Screen.Planning;

/// <summary>The two lines of a unit's row.</summary>
/// <param name="Aboard">The end of the first line, for a squadron on a carrier.</param>
internal sealed record UnitCaption(string Name, string Detail, string Aboard = "");
