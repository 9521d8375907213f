using System.Numerics;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Map;

/// <summary>Pans, zooms and glides the view, and keeps it over the map.</summary>
internal sealed class MapCameraController
{
    public const float ZoomSpeedMouse = 0.5f;

    private const float CameraLerpPeriod = 0.5f;
    private const float ClosestZoom = 1;
    private const float ClosestStartZoom = 2;
    private const float FurthestStartZoom = 8;
    private const float ReferenceScreenWidth = 1080;
    private const float LongestPanStep = 200;

    private readonly Action changed;
    private SKSize viewSize = new(1, 1);
    private Glide? glide;

    public MapCameraController(GameLog log, Action changed)
    {
        log.Warning("INITIALIZING MAP CAMERA");
        this.changed = changed;
    }

    public Vector2 Position { get; private set; }

    /// <summary>Half the view's height, in map units.</summary>
    public float ZoomLevel { get; private set; } = 4;

    public Vector2 DefaultPosition { get; private set; } = new(-1, 0);

    public float DefaultZoomLevel { get; private set; } = 8;

    /// <summary>While off, the camera takes no input and a glide waits.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            changed();
        }
    } = true;

    /// <summary>The width of the whole screen, in the view's pixels. It decides how long a step of a drag may be.</summary>
    public float ScreenWidth { get; set; } = ReferenceScreenWidth;

    public bool IsGliding => Enabled && glide is not null;

    public MapViewport Viewport => new(Position, ZoomLevel, viewSize);

    private float ScreenScaleFactor => ScreenWidth / ReferenceScreenWidth;

    private bool TakesInput => Enabled && glide is null;

    /// <summary>At the furthest, the whole theatre is in view.</summary>
    private (float Closest, float Furthest) ZoomBounds =>
        (ClosestZoom, Math.Max(MapViewport.MapSize.Y, MapViewport.MapSize.X * viewSize.Height / viewSize.Width));

    /// <summary>Takes a campaign's overview as the default view, and starts there.</summary>
    public void SetDefaultView(Vector2 position, float zoomLevel)
    {
        Position = position;
        SetZoomLevel(zoomLevel);
        DefaultZoomLevel = zoomLevel;
        DefaultPosition = position;
    }

    public void SetZoomLevel(float zoomLevel) => Show(Position, Math.Clamp(zoomLevel, ClosestStartZoom, FurthestStartZoom));

    public void Resize(SKSize view)
    {
        viewSize = view;
        changed();
    }

    public void MoveCameraSmooth(Vector2 destination, float targetZoomLevel)
    {
        glide = new Glide(Position, ZoomLevel, destination, targetZoomLevel);
        changed();
    }

    /// <summary>Drags the map by so many pixels. A leap that no hand could make in one step is passed over.</summary>
    public void PanCamera(SKPoint step)
    {
        if (TakesInput && step.Length / ScreenScaleFactor < LongestPanStep)
        {
            Show(Position + (new Vector2(-step.X, step.Y) / Viewport.PixelsPerUnit), ZoomLevel);
        }
    }

    /// <summary>A positive offset zooms in.</summary>
    public void ZoomCamera(float offset, float speed)
    {
        if (TakesInput && offset != 0)
        {
            Show(Position, Math.Clamp(ZoomLevel - (offset * speed), ZoomBounds.Closest, ZoomBounds.Furthest));
        }
    }

    public void UpdateCamera(float frameTime)
    {
        if (!Enabled || glide is not { } running)
        {
            return;
        }

        running.CameraLerpTimer -= frameTime;
        if (running.CameraLerpTimer > 0)
        {
            float share = 1 - (running.CameraLerpTimer / CameraLerpPeriod);
            float eased = share * share * (3 - (2 * share));
            Show(
                Vector2.Lerp(running.CameraOldPosition, running.CameraNewPosition, eased),
                float.Lerp(running.OldZoomLevel, running.NewZoomLevel, eased));
        }
        else
        {
            glide = null;
            Show(running.CameraNewPosition, running.NewZoomLevel);
        }
    }

    private void Show(Vector2 position, float zoomLevel)
    {
        ZoomLevel = zoomLevel;
        Position = ClampPosition(position);
        changed();
    }

    private Vector2 ClampPosition(Vector2 position)
    {
        // A view larger than the map has no slack, and rests in the middle.
        Vector2 slack = Vector2.Max(MapViewport.MapSize - new Vector2(ZoomLevel), Vector2.Zero);
        return Vector2.Clamp(position, -slack, slack);
    }

    private sealed record Glide(Vector2 CameraOldPosition, float OldZoomLevel, Vector2 CameraNewPosition, float NewZoomLevel)
    {
        public float CameraLerpTimer { get; set; } = CameraLerpPeriod;
    }
}
