/*
 * Changes the experience, morale, entrenchment and intelligence that a campaign's units and places
 * start with. Apply picks the changes by the campaign's identifier, matched exactly, and an
 * identifier that is not listed changes nothing. The units must have been raised already, as the
 * changes go over the lists in the UnitManager. Several changes add to what is there, so a second
 * call would count them twice.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Campaigns;

/// <summary>How well trained, dug in and informed history finds each side. Nothing here is held to the usual limits.</summary>
internal sealed class Adjustments(UnitManager units)
{
    private const float FullyEntrenched = 100;
    private const float PrewarEspionage = 50;

    public void Apply(string campaign)
    {
        switch (campaign)
        {
            case "SinoJapanese":
                DrawChinaWarExperience();
                break;
            case "ABDACOM":
                GiveJapanTheEdge();
                break;
            case "EntirePacific" or "RisingSun" or "Brasswake" or "GreaterEastAsia" or "Centrifugal":
                GiveJapanTheEdge();
                Entrench(DivisionsAt("Luzon"));
                BriefJapan();
                break;
            case "Ketsugo" or "Downfall":
                Entrench(units.dvn.Of(Teams.AXIS));
                TrainPilots(Teams.ALLIED, ashore: 20, afloat: 20);
                break;
            case "IndianInvasion":
                Train(units.dvn.Of(Teams.AXIS), experience: 5);
                break;
            case "Brasswake1942" or "CoralSea" or "Yamamoto":
                TrainPilots(Teams.ALLIED, ashore: 5, afloat: 5);
                TrainPilots(Teams.AXIS, ashore: 10, afloat: 30);
                break;
            case "LiberationDEI":
                Entrench(units.dvn.Of(Teams.AXIS));
                TrainLateWarPilots();
                break;
            case "Philippines" or "CentralPacific":
                TrainLateWarPilots();
                break;
        }
    }

    private void DrawChinaWarExperience()
    {
        foreach (Division division in units.dvn)
        {
            // The draw replaces the experience that a division came with: 18 to 29 for Japan and
            // 15 to 34 for China, as the upper bounds are left out. Divisions of other nations
            // keep theirs.
            division.Experience = division.Nationality switch
            {
                Nations.JAPAN => units.Context.Random.Next(18, 30),
                Nations.REPUBLIC_OF_CHINA => units.Context.Random.Next(15, 35),
                _ => division.Experience,
            };
        }
    }

    // Malaya is unready for war, and Japan has four years of it behind her.
    private void GiveJapanTheEdge()
    {
        // The places are picked by name and the divisions in them whatever their side.
        // Entrenchment and morale are set outright, while experience is lowered from what each
        // division has. A map without these names simply yields no divisions.
        foreach (Division division in DivisionsAt("Singapore").Concat(DivisionsAt("Kota Baharu")))
        {
            division.Entrenchment = 5;
            division.Morale = 50;
            division.Experience -= 5;
        }

        // Divisions are chosen by nationality but squadrons by team, so another Axis nation's
        // pilots gain here while its divisions do not.
        Train(units.dvn.Where(division => division.Nationality == Nations.JAPAN), experience: 3);
        TrainPilots(Teams.AXIS, ashore: 10, afloat: 40);
    }

    private void BriefJapan()
    {
        foreach (Location place in units.lman.location)
        {
            // The level is set for every place on the map, those that Japan holds included, and
            // replaces whatever was there.
            place.IntelLevel[Teams.AXIS] = PrewarEspionage;
        }
    }

    private void TrainLateWarPilots()
    {
        TrainPilots(Teams.ALLIED, ashore: 15, afloat: 15);
        TrainPilots(Teams.AXIS, ashore: 0, afloat: 10);
    }

    /// <summary>
    /// A squadron without a carrier counts as ashore. The gains are added, so an amount of 0 leaves
    /// that group as it was.
    /// </summary>
    private void TrainPilots(int team, float ashore, float afloat)
    {
        foreach (Squadron squadron in units.sqn.Of(team))
        {
            squadron.Experience += squadron.Carrier is null ? ashore : afloat;
        }
    }

    private IEnumerable<Division> DivisionsAt(string place) => units.dvn.Where(division => division.Location.Name == place);

    private static void Train(IEnumerable<Division> divisions, float experience)
    {
        foreach (Division division in divisions)
        {
            division.Experience += experience;
        }
    }

    private static void Entrench(IEnumerable<Division> divisions)
    {
        foreach (Division division in divisions)
        {
            division.Entrenchment = FullyEntrenched;
        }
    }
}
