namespace Brasswake.Platform.Sound;

/// <summary>The mix. Clips of a kind are baked equally loud, and these set the kinds against each other.</summary>
internal static class Volumes
{
    public const float MenuMusic = 0.9f;
    public const float GameMusic = 0.6f;
    public const float Interface = 0.8f;
    public const float Engine = 0.55f;
    public const float Effect = 0.45f;
    public const float Battlefield = 0.6f;
}
