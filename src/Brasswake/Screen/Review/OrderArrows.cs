/*
 * Mirrors the game's orders as arrows on the map. The Added and Deleted events draw and remove
 * them, and a dictionary ties each arrow to its order, so that a review page can pick arrows by
 * what their orders aim at.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Map;

namespace Brasswake.Screen.Review;

/// <summary>Keeps an arrow on the map for every order. The computer's stay hidden until the review.</summary>
internal sealed class OrderArrows
{
    private readonly Dictionary<Order, ArrowAnimator> arrows = [];
    private readonly MapManager map;

    public OrderArrows(GameLogic game, MapManager map)
    {
        this.map = map;
        game.order.Added += order => DrawArrow(order, isVisible: order.Unit.Team != game.ai.team);
        game.order.Deleted += RemoveArrow;
    }

    public void HideAll() => ShowOnly(_ => false);

    public void ShowOnlyThoseAimedAt(Location target) => ShowOnly(order => order.Location == target);

    /// <summary>
    /// Sets every arrow either way, so one call both hides the previous page's arrows and reveals
    /// the computer's.
    /// </summary>
    private void ShowOnly(Func<Order, bool> isShown)
    {
        foreach ((Order order, ArrowAnimator arrow) in arrows)
        {
            arrow.IsVisible = isShown(order);
        }
    }

    private void DrawArrow(Order order, bool isVisible)
    {
        arrows[order] = map.DrawArrow(order.Unit.Location, order.Location, order.Unit.Team);
        arrows[order].IsVisible = isVisible;
    }

    private void RemoveArrow(Order order)
    {
        // An order without an arrow is passed over.
        if (arrows.Remove(order, out ArrowAnimator? arrow))
        {
            map.RemoveArrow(arrow);
        }
    }
}
