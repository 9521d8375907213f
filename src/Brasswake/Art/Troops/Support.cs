namespace Brasswake.Art.Troops;

/// <summary>What a picture shows besides men on foot.</summary>
internal enum Support
{
    None,
    Gun,
    Horses,

    /// <summary>A tank behind the infantry.</summary>
    Tank,

    /// <summary>Tanks in the foreground.</summary>
    Armour,
}
