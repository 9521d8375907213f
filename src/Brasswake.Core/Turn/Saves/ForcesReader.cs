/*
 * Rebuilds a save's divisions, ships and squadrons inside a game that has already been set up.
 * Restore takes the sections in turn, and the private methods draw one record after another from a
 * shared SaveValues, which only moves forward. Reads must therefore follow the order of the values
 * in the file, and the save's version decides which of them a record holds: one read too many or
 * too few would shift everything after it. What an older save lacks comes from Muster or a fixed
 * default, or stays as the new unit had it.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;

namespace Brasswake.Core.Turn.Saves;

/// <summary>Puts a save's units into their slots.</summary>
internal sealed class ForcesReader(SaveText save, GameLogic game)
{
    // Far beyond any game. Greater figures can only be damage, and would overflow or stall the rules.
    private const int MostMen = 1_000_000;
    private const int MostMachines = 10_000;
    /// <summary>
    /// Real applies this on both sides of zero, so -1000 to 1000 passes. NaN fails the comparisons
    /// and is refused.
    /// </summary>
    private const float MostQuality = 1_000;

    private readonly int version = save.Header.Version;
    private readonly UnitManager units = game.uman;

    public void Restore()
    {
        SaveValues divisions = save.Divisions();
        while (divisions.HasMore)
        {
            RestoreDivision(divisions);
        }

        // Ships come before squadrons, which name their carriers.
        new FleetReader(game).Restore(save.FleetSection, version);

        game.Log.Info(save.SquadronSection);
        SaveValues squadrons = save.Squadrons();
        while (squadrons.HasMore)
        {
            RestoreSquadron(squadrons);
        }
    }

    private void RestoreDivision(SaveValues values)
    {
        var record = UnitRecord.Read(values, units.dvn, game);
        DivisionType type = values.Row("division type", DivisionDictionary.DvnType);
        // Initialisers run from top to bottom, which here is the file's order: men, tanks, guns.
        // Swapping two of them would swap the figures, often without an error, as their ranges
        // overlap.
        var division = new Division(units.Context, record.Location, record.Nationality, type)
        {
            Name = record.Name,
            Strength = values.Whole("number of men", -MostMen, MostMen),
            Armour = values.Whole("number of tanks", -MostMachines, MostMachines),
            Guns = values.Whole("number of guns", -MostMachines, MostMachines),
        };
        RestoreCondition(division, values);
        units.dvn.Place(division, record.Slot);
    }

    private void RestoreCondition(Division division, SaveValues values)
    {
        // Before version 108 a division's record ends at its guns, so nothing more may be read for
        // it.
        if (version < SaveVersion.DivisionExperience)
        {
            division.Muster();
            return;
        }

        division.Experience = values.Real("experience", MostQuality);
        division.Entrenchment = values.Real("entrenchment", MostQuality);
        division.TotalCasualties = version >= SaveVersion.DivisionCasualties
            ? values.Whole("count of casualties", Casualties.Fewest, Casualties.Most)
            : 0;
        // For older saves && stops before Flag, so no value is used up. Version 112, for example,
        // reads a casualty count but neither flag nor morale.
        division.AIStatic = version >= SaveVersion.StaticDivisions && values.Flag("flag");
        if (version >= SaveVersion.DivisionMorale)
        {
            division.Morale = values.Real("morale", MostQuality);
        }
    }

    private void RestoreSquadron(SaveValues values)
    {
        var record = UnitRecord.Read(values, units.sqn, game);
        AircraftType type = values.Row("aircraft type", AircraftDictionary.AcType);
        var squadron = new Squadron(units.Context, record.Location, record.Nationality, type)
        {
            Name = record.Name,
            Strength = values.Whole("number of aircraft", -MostMachines, MostMachines),
        };
        if (version < SaveVersion.PilotExperience)
        {
            squadron.Muster();
        }

        // Either method takes one value, but its meaning differs: a ship's position from version
        // 130, a task force's slot before. Experience follows it in the file, so the Muster that
        // reads it has to come afterwards.
        squadron.Carrier = version >= SaveVersion.CarrierShips ? ReadCarrier(squadron, values) : DrawCarrier(squadron, values);
        if (version >= SaveVersion.PilotExperience)
        {
            squadron.Muster(values.Real("experience", MostQuality));
        }

        units.sqn.Place(squadron, record.Slot);
    }

    private Ship? ReadCarrier(Squadron squadron, SaveValues values)
    {
        // "-1" must be caught as text first, since Row accepts only 0 to Count - 1 and would
        // refuse it as damage.
        if (values.Skip(SaveWriter.None))
        {
            return null;
        }

        Ship carrier = values.Row("carrier", units.Ships);
        game.Log.Info($"Setting carrier for {squadron.Name} to {carrier.Name}");
        return carrier;
    }

    // Early saves named only the task force.
    private Ship? DrawCarrier(Squadron squadron, SaveValues values)
    {
        if (values.Skip(SaveWriter.None))
        {
            return null;
        }

        int slot = values.Whole("task force", 0, units.tf.Capacity - 1);
        // A slot within range can still be empty; a squadron that names one makes the save
        // invalid.
        TaskForce taskForce = units.tf[slot] ?? throw values.Invalid("task force");
        game.Log.Info($"Setting carrier for {squadron.Name} to random carrier in {taskForce.Name}");
        return taskForce.GetRandomCarrier();
    }
}
