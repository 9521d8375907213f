using Brasswake.Core.Map;

namespace Brasswake.Core.Combat.Air;

/// <summary>Who is where once every mission has reached its target. Each answer is in slot order.</summary>
internal sealed class Airspace
{
    private readonly List<Sortie>[] present;
    private readonly List<Sortie>[] onAirfields;

    public Airspace(IEnumerable<Sortie> sorties, int locationCount)
    {
        present = EmptyLists(locationCount);
        onAirfields = EmptyLists(locationCount);
        foreach (Sortie sortie in sorties)
        {
            Enter(sortie);
        }
    }

    /// <summary>The squadrons of both sides over a place or parked there.</summary>
    public List<Sortie> At(Location location) => present[location.LocationManagerIndex];

    /// <summary>The enemy's land-based squadrons that are at the raider's target, or will return to it.</summary>
    public IEnumerable<Sortie> AirfieldTargets(Sortie raider) =>
        onAirfields[raider.Location.LocationManagerIndex].Where(sortie => sortie.Team != raider.Team);

    private static List<Sortie>[] EmptyLists(int count) => [.. Enumerable.Range(0, count).Select(_ => new List<Sortie>())];

    private void Enter(Sortie sortie)
    {
        At(sortie.Location).Add(sortie);
        if (sortie.Squadron.Carrier is not null)
        {
            return;
        }

        onAirfields[sortie.Location.LocationManagerIndex].Add(sortie);
        if (sortie.homeBase != sortie.Location)
        {
            onAirfields[sortie.homeBase.LocationManagerIndex].Add(sortie);
        }
    }
}
