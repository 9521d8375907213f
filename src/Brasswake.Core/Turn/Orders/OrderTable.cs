using System.Collections;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Orders;

/// <summary>
/// The standing orders, at most one for each unit. It enumerates in slot order, and may be changed while it does.
/// </summary>
public sealed class OrderTable : IEnumerable<Order>
{
    private readonly Order?[] slots = new Order?[GameLogic.MAX_ORDERS];

    // A squadron that aborts its mission forgets its order while the table keeps it, so Unit.Order can't serve here.
    private readonly Dictionary<Unit, int> slotOfUnit = [];
    private int firstFree;

    public event Action<Order>? Added;

    public event Action<Order>? Deleted;

    /// <summary>The highest slot that has ever held an order.</summary>
    public int OrderCount { get; private set; }

    public Order? this[int slot] => slots[slot];

    public IEnumerator<Order> GetEnumerator()
    {
        for (int slot = 0; slot <= OrderCount; slot++)
        {
            if (slots[slot] is { } order)
            {
                yield return order;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Deletes the unit's order and stores the new one in the lowest free slot. False when there is none.</summary>
    internal bool TryReplace(Unit unit, Location target, int type)
    {
        if (slotOfUnit.TryGetValue(unit, out int previous))
        {
            Delete(slots[previous]);
        }

        int slot = Array.IndexOf(slots, null, firstFree);
        if (slot < 0)
        {
            return false;
        }

        var order = new Order(unit, target, type);
        slots[slot] = order;
        slotOfUnit[unit] = slot;
        firstFree = slot + 1;
        OrderCount = Math.Max(OrderCount, slot);
        Added?.Invoke(order);
        return true;
    }

    internal void Delete(Order? order)
    {
        if (order is null || !slotOfUnit.TryGetValue(order.Unit, out int slot) || !ReferenceEquals(slots[slot], order))
        {
            return;
        }

        slots[slot] = null;
        slotOfUnit.Remove(order.Unit);
        firstFree = Math.Min(firstFree, slot);
        order.Unit.Order = null;
        Deleted?.Invoke(order);
    }

    internal void Clear()
    {
        foreach (Order order in this)
        {
            Delete(order);
        }
    }
}
