/*
 * Ties the game's state to its picture: it copies locations and units into markers, holds the
 * camera, highlight, range circle and arrows, and funnels their changes into one Changed event
 * through OnChanged. UpdateUnitIcons takes fresh copies once the game state has moved on, Advance
 * steps the animations by a frame, and Layout is worked out only when read. HandleClick passes a
 * location on to the listeners of LocationClicked.
 */
using System.Collections.Immutable;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Map.Layout;
using Brasswake.Platform;

namespace Brasswake.Map;

/// <summary>Everything on one game's map. The game screen tells it what to show, and a <see cref="MapView"/> shows it.</summary>
internal sealed class MapManager
{
    private readonly List<ArrowAnimator> arrows = [];
    private readonly UnitManager units;
    private readonly GameLog log;
    private readonly bool showsLabels;
    private MarkerLayout? layout;

    public MapManager(UnitManager units, GameOptions options, GameLog log)
    {
        this.units = units;
        this.log = log;
        Style = MapStyle.Of(options.MAP_STYLE);
        showsLabels = options.SHOW_LABELS;
        Camera = new MapCameraController(log, OnChanged);
        Highlight = new LocationHighlight(OnChanged);
        RangeCircle = new RangeCircleRenderer(OnChanged);
        // Marking reads units and log, so it has to come after both are set.
        Markers = MarkLocations();
    }

    /// <summary>Raised whenever the picture of the map is out of date.</summary>
    public event Action? Changed;

    public event Action<Location>? LocationClicked;

    public MapStyle Style { get; }

    public MapCameraController Camera { get; }

    public LocationHighlight Highlight { get; }

    public RangeCircleRenderer RangeCircle { get; }

    /// <summary>In the order of the location list.</summary>
    public ImmutableArray<LocationMarker> Markers { get; private set; }

    /// <summary>The markers as they lie at the camera's present scale.</summary>
    public MarkerLayout Layout
    {
        get
        {
            // Comparing immutable arrays compares the arrays underneath, not their contents, so a
            // call to UpdateUnitIcons brings a new layout even if nothing differs. The camera's
            // position is not compared, so a pan at the same scale keeps the layout.
            if (layout is null || layout.Markers != Markers || layout.Metrics.PixelsPerUnit != Camera.Viewport.PixelsPerUnit)
            {
                layout = new MarkerLayout(Markers, Camera.Viewport, showsLabels);
            }

            return layout;
        }
    }

    public IReadOnlyList<ArrowAnimator> Arrows => arrows;

    /// <summary>
    /// Animate moves the pulse on without raising Changed, so a highlighted location counts as
    /// moving for as long as it is set.
    /// </summary>
    public bool IsMoving => Camera.IsGliding || Highlight.Location is not null || arrows.Exists(arrow => arrow.IsGrowing);

    /// <summary>Shows every place's present owner and size, and the forces that each side has there.</summary>
    public void UpdateUnitIcons()
    {
        Markers = MarkLocations();
        OnChanged();
    }

    public ArrowAnimator DrawArrow(Location from, Location to, int team)
    {
        var arrow = new ArrowAnimator(from, to, team, OnChanged) { IsVisible = true };
        arrows.Add(arrow);
        return arrow;
    }

    public void RemoveArrow(ArrowAnimator arrow)
    {
        arrows.Remove(arrow);
        OnChanged();
    }

    public void HandleClick(Location location) => LocationClicked?.Invoke(location);

    public void Advance(float frameTime)
    {
        Camera.UpdateCamera(frameTime);
        Highlight.Animate(frameTime);
        // ForEach throws if the list changes under it, so nothing that GrowArrow sets off may add
        // or remove arrows.
        arrows.ForEach(arrow => arrow.GrowArrow(frameTime));
    }

    private ImmutableArray<LocationMarker> MarkLocations() => [.. units.lman.location.Select(Mark)];

    private LocationMarker Mark(Location location)
    {
        log.Info($"Setting {location.Name} to team {location.Team}");
        return new LocationMarker(location, ForcesAt(location, Teams.ALLIED), ForcesAt(location, Teams.AXIS));
    }

    private ForceIcons ForcesAt(Location location, int team)
    {
        // Each table adds its flag if the team has at least one unit there: units in dvn and tf
        // but not in sqn give Army and Ship together, which BadgeBlock counts as two badges.
        return Icon(units.dvn, ForceIcons.Army) | Icon(units.sqn, ForceIcons.Air) | Icon(units.tf, ForceIcons.Ship);

        ForceIcons Icon<T>(UnitTable<T> table, ForceIcons icon)
            where T : Unit => table.At(location).Any(unit => unit.Team == team) ? icon : ForceIcons.None;
    }

    private void OnChanged() => Changed?.Invoke();
}
