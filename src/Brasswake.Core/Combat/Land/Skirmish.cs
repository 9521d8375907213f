using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Land;

/// <summary>China's civil war: each Nationalist and Communist division loses men by the size of the rival army.</summary>
internal sealed class Skirmish(GameLogic game, Front front)
{
    // The men lost, as a share of the rivals present.
    private const float LeastLoss = 0.01f;
    private const float GreatestNationalistLoss = 0.07f;
    private const float GreatestCommunistLoss = 0.05f;

    private readonly AAR report = game.ReportAt(front.Location);

    public void Fight()
    {
        // Unlike a battle, this draws in a division that has only just retreated here.
        foreach (Division division in game.uman.dvn.At(front.Location))
        {
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_ATTACKING);
            if (division.Nationality == Nations.REPUBLIC_OF_CHINA)
            {
                Bleed(division, "Communist", front.Communists, GreatestNationalistLoss);
            }
            else if (division.Nationality == Nations.COMMUNIST_CHINA)
            {
                Bleed(division, "Nationalist", front.Nationalists, GreatestCommunistLoss);
            }
        }

        report.HistoryString.Add("Nationalist and Communist troops skirmish over territory");
    }

    private void Bleed(Division division, string rivals, int rivalMen, float greatestLoss)
    {
        int men = Math.Min((int)MathF.Round(game.Random.NextFloat(LeastLoss, greatestLoss) * rivalMen), division.Strength);
        report.AddLogLine($"{division.Name} loses {men} men in skirmishes with {rivals} troops", AAR.CATEGORY_GROUNDCOMBAT);
        game.BookLosses(division, new TroopLosses(men, 0, 0), report);
    }
}
