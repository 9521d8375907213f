namespace Brasswake.Art.Aircraft.Design;

/// <summary>Where the wing meets the fuselage. A gull wing is a low one, cranked downwards.</summary>
internal enum WingMount
{
    Low,
    Gull,
    Mid,
    High,
    Parasol,
    Biplane,
}
