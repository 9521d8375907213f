/*
 * Converts between latitude and longitude in degrees and dots on the sheet, keeping distance and
 * direction from the projection's centre true. ToSheet places outlines and ornaments, while
 * ToGlobe goes backwards so that a pixel can look up its source data. The two are inverses and
 * share the centre and scale, so a change to one needs the matching change in the other.
 */
using Brasswake.BakeMap.Sources;
using Brasswake.Core.Map;
using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>The game's azimuthal equidistant projection, between the globe and dots on the sheet.</summary>
internal static class Projection
{
    public const double DotsPerKilometre = MapProjection.Scale * Sheet.DotsPerUnit / MapProjection.KilometresPerUnit;

    private const double DotsPerRadian = MapProjection.EarthRadiusKm * DotsPerKilometre;

    private static readonly (double Sin, double Cos) CentreLatitude =
        Math.SinCos(double.DegreesToRadians(MapProjection.CentreLatitude));
    private static readonly SKPoint Centre = Sheet.At(0, MapProjection.NorthwardShift);

    public static SKPoint ToSheet(GeoPoint point)
    {
        (double sinLatitude, double cosLatitude) = Math.SinCos(double.DegreesToRadians(point.Latitude));
        double longitude = point.Longitude - MapProjection.CentreLongitude;
        (double sinLongitude, double cosLongitude) = Math.SinCos(double.DegreesToRadians(longitude));
        // The cosine of the angle between the point and the centre. Rounding can push it just past
        // 1, where Acos would give NaN, hence the clamp.
        double cosArc = (CentreLatitude.Sin * sinLatitude) + (CentreLatitude.Cos * cosLatitude * cosLongitude);
        double arc = Math.Acos(Math.Clamp(cosArc, -1, 1));
        // East and north below have length sin(arc), and this stretches them to arc. At the centre
        // that would be 0 / 0, so the limit 1 is used.
        double stretch = DotsPerRadian * (arc == 0 ? 1 : arc / Math.Sin(arc));
        double east = cosLatitude * sinLongitude;
        double north = (CentreLatitude.Cos * sinLatitude) - (CentreLatitude.Sin * cosLatitude * cosLongitude);
        // North is negated because y points down on the sheet.
        return Centre + new SKPoint((float)(stretch * east), (float)(-stretch * north));
    }

    public static GeoPoint ToGlobe(SKPoint dot)
    {
        double east = (dot.X - Centre.X) / DotsPerRadian;
        double north = (Centre.Y - dot.Y) / DotsPerRadian;
        double arc = Math.Sqrt((east * east) + (north * north));
        (double sinArc, double cosArc) = Math.SinCos(arc);
        double shrink = arc == 0 ? 1 : sinArc / arc;
        double latitude = Math.Asin(Math.Clamp((cosArc * CentreLatitude.Sin) + (north * shrink * CentreLatitude.Cos), -1, 1));
        double longitude = Math.Atan2(east * shrink, (cosArc * CentreLatitude.Cos) - (north * shrink * CentreLatitude.Sin));
        // The longitude is not wrapped, so it can pass 180 degrees either way.
        return new GeoPoint(
            double.RadiansToDegrees(latitude), MapProjection.CentreLongitude + double.RadiansToDegrees(longitude));
    }
}
