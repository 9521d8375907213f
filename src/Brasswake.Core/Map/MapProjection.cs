using System.Numerics;

namespace Brasswake.Core.Map;

/// <summary>
/// Lays the globe onto the flat map. Every range is measured on that map, so the projection is a rule of the game:
/// azimuthal equidistant about the western Pacific, which keeps most distances within a few percent of the great circle.
/// </summary>
public static class MapProjection
{
    public const float KilometresPerUnit = 650;
    public const double CentreLatitude = 25;
    public const double CentreLongitude = 150;
    public const double EarthRadiusKm = 6371;

    // The projection only ever stretches, so shrinking the whole map centres its error on zero.
    public const double Scale = 0.96;
    public const double NorthwardShift = 1.4;

    public static Vector2 Project(double latitude, double longitude)
    {
        (double sinCentre, double cosCentre) = Math.SinCos(double.DegreesToRadians(CentreLatitude));
        (double sinLatitude, double cosLatitude) = Math.SinCos(double.DegreesToRadians(latitude));
        (double sinLongitude, double cosLongitude) = Math.SinCos(double.DegreesToRadians(longitude - CentreLongitude));

        double east = cosLatitude * sinLongitude;
        double north = (cosCentre * sinLatitude) - (sinCentre * cosLatitude * cosLongitude);
        double up = (sinCentre * sinLatitude) + (cosCentre * cosLatitude * cosLongitude);

        double distance = Math.Atan2(double.Hypot(east, north), up) * EarthRadiusKm * Scale / KilometresPerUnit;
        (double sinBearing, double cosBearing) = Math.SinCos(Math.Atan2(east, north));
        return new Vector2((float)(distance * sinBearing), (float)((distance * cosBearing) + NorthwardShift));
    }
}
