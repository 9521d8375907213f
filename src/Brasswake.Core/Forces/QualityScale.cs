namespace Brasswake.Core.Forces;

/// <summary>Six words, from worst to best, for a quality measured from 0 to 100.</summary>
internal sealed class QualityScale(params string[] words)
{
    private static readonly float[] Steps = [8, 25, 45, 60, 80];

    public string Describe(float value, bool showRaw)
    {
        string word = words[Steps.Count(step => value > step)];
        return showRaw ? $"{word} ({Utilities.Grouped((int)value)})" : word;
    }
}
