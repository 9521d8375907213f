using System.Globalization;
using System.Text;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Saves;

/// <summary>Writes a game as one line of seven sections joined by "|", unquoted: no name holds "|", "," or "~".</summary>
/// <remarks>
/// <code>
/// header      see SaveHeader
/// locations   index,owner,Axis intel,Allied intel,
/// divisions   slot,name,location,nation,type,men,tanks,guns,experience,entrenchment,casualties,static,morale,
/// squadrons   slot,name,location,nation,type,aircraft,carrier,experience,
/// fleets      slot,name,location,nation,composition,~ for each task force, then class,name,task force,damage, for each ship
/// calendar    date,Axis industry,Allied industry,Axis sandbox industry,Allied sandbox industry
/// casualties  six counters, each as Axis,Allied,
/// </code>
/// Records follow one another with no other mark. Types, locations and carriers are positions in their catalogue, the
/// map's list and the ship registry, which is why sunk ships are written too.
/// </remarks>
internal sealed class SaveWriter(GameLogic game)
{
    /// <summary>Stands for no carrier or no task force.</summary>
    public const int NoIndex = -1;

    /// <summary>The same, as it stands in the file.</summary>
    public const string None = "-1";

    /// <summary>Stands for no composition or no warship class.</summary>
    public const string NoType = "NULL";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly StringBuilder text = new();

    public static int[][] CasualtyCounters(GameLogic game) =>
    [
        game.TotalCasualties, game.GroundCasualties, game.AircrewCasualties,
        game.AircraftCasualties, game.SailorCasualties, game.ShipCasualties,
    ];

    public static string Encode(GameLogic game) => new SaveWriter(game).Encode();

    private string Encode()
    {
        int? sandboxSide = game.Sandbox.SandboxEnabled ? game.PlayerTeam : null;
        text.Append(new SaveHeader(SaveVersion.Current, game.Campaign, sandboxSide, game.Difficulty));
        WriteSection(game.lman.location, WriteLocation);
        WriteSection(game.uman.dvn, WriteDivision);
        WriteSection(game.uman.sqn, WriteSquadron);
        WriteSection(game.uman.tf, WriteTaskForce);
        game.uman.Ships.Each(WriteShip);
        text.Append(Invariant, $"|{game.GetDateInt()},{game.IndustryScore[Teams.AXIS]},{game.IndustryScore[Teams.ALLIED]},");
        text.Append(Invariant, $"{game.Sandbox.AxisIndustry},{game.Sandbox.AlliedIndustry}");
        WriteSection(CasualtyCounters(game), WriteCounter);
        return text.ToString();
    }

    private void WriteSection<T>(IEnumerable<T> records, Action<T> write)
    {
        text.Append('|');
        records.Each(write);
    }

    private void WriteLocation(Location location)
    {
        text.Append(Invariant, $"{location.LocationManagerIndex},{location.Team},");
        text.Append(Invariant, $"{(int)location.IntelLevel[Teams.AXIS]},{(int)location.IntelLevel[Teams.ALLIED]},");
    }

    private void WriteDivision(Division division)
    {
        WriteUnit(division);
        text.Append(Invariant, $"{division.Type.Index},{division.Strength},{division.Armour},{division.Guns},");
        WriteReal(division.Experience);
        WriteReal(division.Entrenchment);
        text.Append(Invariant, $"{division.TotalCasualties},{division.AIStatic},");
        WriteReal(division.Morale);
    }

    private void WriteSquadron(Squadron squadron)
    {
        WriteUnit(squadron);
        text.Append(Invariant, $"{squadron.Type.DictionaryIndex},{squadron.Strength},{squadron.Carrier?.Index ?? NoIndex},");
        WriteReal(squadron.Experience);
    }

    private void WriteTaskForce(TaskForce taskForce)
    {
        WriteUnit(taskForce);
        text.Append(taskForce.Type?.Name ?? NoType).Append(",~");
    }

    private void WriteShip(Ship ship)
    {
        text.Append(Invariant, $"{ship.Type.DictionaryIndex},{ship.Name},{ship.TaskForce?.Index ?? NoIndex},");
        WriteReal(ship.Damage);
    }

    private void WriteCounter(int[] bySide) => text.Append(Invariant, $"{bySide[Teams.AXIS]},{bySide[Teams.ALLIED]},");

    private void WriteUnit(Unit unit) =>
        text.Append(Invariant, $"{unit.Index},{unit.Name},{unit.Location.LocationManagerIndex},{unit.Nationality},");

    // Seven significant digits, with an exponent only below 0.00001. "G7" by itself would begin at 0.0001.
    private void WriteReal(float value)
    {
        if (Math.Abs(value) is >= 0.00001f and < 0.0001f)
        {
            text.Append(Invariant, $"{value:0.###########},");
        }
        else
        {
            text.Append(Invariant, $"{value:G7},");
        }
    }
}
