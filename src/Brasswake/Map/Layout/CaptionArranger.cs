namespace Brasswake.Map.Layout;

/// <summary>
/// Shares the room around the icons out by haggling. Captions may overlap at first; a disputed spot grows dearer
/// round by round, so that whichever rival has somewhere else to go is the one that moves.
/// </summary>
internal static class CaptionArranger
{
    private const int Rounds = 40;
    private const float FirstCoverCost = 6;
    private const float CoverCostStep = 2;
    private const float FinalCoverCost = 150;

    /// <summary>Places every caption. Labels that still cover something at the end are left out, the last ones first.</summary>
    public static void Arrange(IReadOnlyList<Caption> badges, IReadOnlyList<Caption> labels)
    {
        List<Caption> captions = [.. badges, .. labels];
        captions.ForEach(caption => caption.Meet(captions));
        captions.ForEach(caption => caption.Choose(FirstCoverCost));
        Haggle(captions);

        captions.ForEach(caption => caption.Forgive());
        captions.ForEach(caption => caption.Choose(FinalCoverCost));
        foreach (Caption label in labels.Reverse().Where(label => label.IsCovered))
        {
            label.Withdraw();
        }
    }

    private static void Haggle(List<Caption> captions)
    {
        for (int round = 0; round < Rounds && captions.Exists(caption => caption.IsDisputed); round++)
        {
            foreach (Caption caption in captions.Where(caption => caption.IsDisputed))
            {
                caption.Resent();
                caption.Choose(FirstCoverCost + (round * CoverCostStep));
            }
        }
    }
}
