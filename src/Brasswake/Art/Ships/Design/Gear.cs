namespace Brasswake.Art.Ships.Design;

/// <summary>What stands on a ship besides its bridge, its funnels and its main guns.</summary>
internal enum Gear
{
    Pole,
    Tripod,
    Cage,
    Derrick,
    Periscopes,
    Director,
    Tubes,
    WingTubes,
    Catapult,
    Crane,
    Boats,
    Flak,
    DepthCharges,
    SideFunnel,
    Hatch,
    Well,
}
