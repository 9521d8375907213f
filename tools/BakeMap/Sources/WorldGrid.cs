using Brasswake.BakeMap.Imaging;

namespace Brasswake.BakeMap.Sources;

/// <summary>A field that covers the globe in equal steps of latitude and longitude, with north at the top.</summary>
internal sealed class WorldGrid(Field field, double westEdge = -180)
{
    public float this[GeoPoint point]
    {
        get
        {
            double across = (point.Longitude - westEdge) / 360;
            double down = (90 - point.Latitude) / 180;
            across -= Math.Floor(across);
            return field.Sample((float)((across * field.Width) - 0.5), (float)((down * field.Height) - 0.5));
        }
    }
}
