using System.Collections;
using System.Collections.Immutable;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>
/// A fixed number of slots for one kind of unit. Nothing compacts it: slot order is the order in which units act.
/// Enumerating it visits the occupied slots, and sees units that are added or removed on the way.
/// </summary>
public sealed class UnitTable<T> : IEnumerable<T>
    where T : Unit
{
    private readonly T?[] slots;
    private readonly ImmutableArray<T>[] byLocation;

    internal UnitTable(int capacity, int locationCount)
    {
        slots = new T?[capacity];
        byLocation = [.. Enumerable.Repeat(ImmutableArray<T>.Empty, locationCount)];
    }

    public int Capacity => slots.Length;

    /// <summary>The number of units.</summary>
    public int Count { get; private set; }

    public int FreeSlots => Capacity - Count;

    /// <summary>The highest slot ever filled, or 0. It never goes down.</summary>
    public int HighestSlot { get; private set; }

    public T? this[int slot] => slots[slot];

    /// <summary>The units at a place, in slot order. A snapshot: they may move or be removed while it is walked.</summary>
    public ImmutableArray<T> At(Location location) => byLocation[location.LocationManagerIndex];

    /// <summary>One side's units at a place, in slot order.</summary>
    public IEnumerable<T> At(Location location, int team) => At(location).Where(unit => unit.Team == team);

    /// <summary>One side's units, in slot order.</summary>
    public IEnumerable<T> Of(int team) => this.Where(unit => unit.Team == team);

    public bool Contains(T unit) => slots[unit.Index] == unit;

    /// <summary>Empties the unit's slot, if it still has one.</summary>
    public void Remove(T unit)
    {
        if (Contains(unit))
        {
            slots[unit.Index] = null;
            Count--;
            unit.Moved -= Relocate;
            Leave(unit, unit.Location);
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Puts the unit into the lowest free slot. A full table gives none.</summary>
    internal T? Add(T unit) => FreeSlots == 0 ? null : Place(unit, Array.IndexOf(slots, null));

    /// <summary>Puts the unit into a slot that is known to be free.</summary>
    internal T Place(T unit, int slot)
    {
        if (slots[slot] is { } holder)
        {
            throw new InvalidOperationException($"Slot {slot} already holds {holder.Name}.");
        }

        slots[slot] = unit;
        unit.Index = slot;
        Count++;
        HighestSlot = Math.Max(HighestSlot, slot);
        unit.Moved += Relocate;
        Arrive(unit);
        return unit;
    }

    private void Relocate(Unit unit, Location left)
    {
        if (left != unit.Location)
        {
            Leave((T)unit, left);
            Arrive((T)unit);
        }
    }

    private void Leave(T unit, Location location) => byLocation[location.LocationManagerIndex] = At(location).Remove(unit);

    private void Arrive(T unit)
    {
        ImmutableArray<T> present = At(unit.Location);
        int position = present.Length;
        while (position > 0 && present[position - 1].Index > unit.Index)
        {
            position--;
        }

        byLocation[unit.Location.LocationManagerIndex] = present.Insert(position, unit);
    }

    public struct Enumerator(UnitTable<T> table) : IEnumerator<T>
    {
        private int slot = -1;
        private T? current;

        public readonly T Current => current ?? throw new InvalidOperationException("The enumeration has not begun.");

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++slot <= table.HighestSlot)
            {
                if (table.slots[slot] is { } unit)
                {
                    current = unit;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => slot = -1;

        public readonly void Dispose()
        {
        }
    }
}
