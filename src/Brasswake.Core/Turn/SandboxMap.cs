/*
 * Prepares a sandbox map in a fixed order: owners, then nationalities, then strategic values.
 * Nationalities are drawn to suit the owner, so ownership must be settled first. BaseOwnership
 * decides which of the first two steps run; the values are drawn in every case.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn;

/// <summary>Draws the map of a sandbox game: strategic values always, owners and nationalities when asked for.</summary>
internal sealed class SandboxMap(GameLogic game)
{
    private const int NoSide = -1;
    private const int MaxAllocationPasses = 2000;
    private const int MaxNationalityDraws = 10;
    private const int StrategicValueLimit = 50;

    /// <summary>One draw in so many makes an Axis place Japanese, whichever nation came up.</summary>
    private const int JapaneseOdds = 4;

    private readonly LocationManager map = game.lman;
    private readonly GameRandom random = game.Random;
    private readonly GameLog log = game.Log;

    public void Prepare()
    {
        log.Info("== Sandbox Mode ==");
        log.Info($"Start date: {game.month}/{game.year}");
        log.Info($"Start industry: {game.IndustryScore[Teams.AXIS]} - {game.IndustryScore[Teams.ALLIED]}");
        // Tests for at least RandomOwners, because the setting that also draws nationalities needs
        // random owners too.
        if (game.Sandbox.BaseOwnership >= SandboxManager.RandomOwners)
        {
            AllocateBases();
        }

        if (game.Sandbox.BaseOwnership == SandboxManager.RandomOwnersAndNations)
        {
            DrawNationalities();
        }

        foreach (Location location in map.location)
        {
            location.StrategicValue = random.Next(0, StrategicValueLimit);
        }

        log.Info($"Allied base total: {map.SizeHeldBy(Teams.ALLIED)} Axis base total: {map.SizeHeldBy(Teams.AXIS)}");
    }

    private void AllocateBases()
    {
        foreach (Location location in map.location)
        {
            // Clearing every owner lets the loop below tell when no place is left over.
            location.Team = NoSide;
        }

        // The totals run on from pass to pass, so a side that fell behind stays favoured until it has made up for it.
        int allied = 0;
        int axis = 0;
        for (int pass = 0; pass < MaxAllocationPasses; pass++)
        {
            // Picks among all places, so one already owned may change hands. Equal totals favour
            // the Allies: they take a place of size 10 (10 to 0), then the Axis takes one of size
            // 5 (20 to 5) and is still behind, so it picks again.
            random.Pick(map.location).Team = allied > axis ? Teams.AXIS : Teams.ALLIED;
            allied += map.SizeHeldBy(Teams.ALLIED);
            axis += map.SizeHeldBy(Teams.AXIS);
            if (!map.HeldBy(NoSide).Any())
            {
                return;
            }
        }

        log.Error("Failed to complete base allocation!");
        // Reached only when the passes run out; a random side for each leftover ensures that no
        // place keeps NoSide.
        foreach (Location location in map.HeldBy(NoSide))
        {
            location.Team = random.Next(0, Teams.Count);
        }
    }

    private void DrawNationalities()
    {
        foreach (Location location in map.location)
        {
            int draws = 0;
            // Redraws until the nation belongs to the owner's side, ten times at most; after that
            // the last nation stays even if it doesn't match.
            do
            {
                location.Nationality = DrawNation(location.Team);
            }
            while (++draws < MaxNationalityDraws && Nations.GetTeam(location.Nationality) != location.Team);
        }
    }

    private int DrawNation(int team)
    {
        int nation = random.Next(0, Nations.Count);
        return team == Teams.AXIS && random.OneIn(JapaneseOdds) ? Nations.JAPAN : nation;
    }
}
