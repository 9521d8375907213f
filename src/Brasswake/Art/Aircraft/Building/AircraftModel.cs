/*
 * Turns an airframe's measurements into bodies and aerofoils set in one space, in metres: X runs
 * forward, Y to port and Z up. The constructor builds them in an order that matters, as later
 * parts are placed by earlier ones: nacelles and booms by the wing, the tailplane by the booms or
 * the fuselage, the canopy by the fuselage. Fins aren't kept but made on request, since they
 * depend on the side in view.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Aircraft.Building;

/// <summary>An airframe's parts, built and put in their places.</summary>
internal sealed class AircraftModel
{
    private const float Dihedral = 0.085f;
    private const float GullKnee = 0.3f;

    private readonly Airframe frame;
    private readonly Func<string, BodyProfile?> profiles;

    public AircraftModel(Airframe frame, Func<string, BodyProfile?> profiles)
    {
        this.frame = frame;
        this.profiles = profiles;
        Fuselage = Body.Shaped(frame.Fuselage, frame.X(0) * Vector3.UnitX, new(FuselageLength, frame.Width, frame.Depth));
        Wing = BuildWing();
        UpperWing = frame.Mount == WingMount.Biplane ? BuildUpperWing() : null;
        // Each offset, in metres from the middle, gives a mirrored pair: offsets of 3 and 6 make
        // four nacelles.
        Nacelles = [.. frame.Nacelles.SelectMany(offset => new[] { BuildNacelle(offset), BuildNacelle(-offset) })];
        // Without a nose engine, the nacelles are themselves drawn out into booms by BuildNacelle,
        // so none are added here.
        Booms = frame.Has(Fitting.Booms) && frame.HasNoseEngine ? [BuildBoom(1), BuildBoom(-1)] : [];
        Tailplane = BuildTailplane();
        Canopy = BuildCanopy();
    }

    public Body Fuselage { get; }

    public Aerofoil Wing { get; }

    public Aerofoil? UpperWing { get; }

    public Aerofoil Tailplane { get; }

    public Body Canopy { get; }

    public IReadOnlyList<Body> Nacelles { get; }

    /// <summary>Tail booms that carry no engines.</summary>
    public IReadOnlyList<Body> Booms { get; }

    public IReadOnlyList<Body> Engines => frame.HasNoseEngine ? [Fuselage] : Nacelles;

    /// <summary>
    /// With booms the fuselage is only a pod: 5.8 m of a 10 m aircraft. FuselageAt turns places on
    /// the whole aircraft into places on it.
    /// </summary>
    private float FuselageLength => frame.Length * (frame.Has(Fitting.Booms) ? 0.58f : 1);

    /// <summary>
    /// FinSpread is a share of the tailplane's half span: 0.8 of a 5 m tailplane puts each fin 2 m
    /// out. At 0 the fin stands in the middle, whatever its side.
    /// </summary>
    private float BoomOffset => frame.FinSpread * frame.TailSpan / 2;

    /// <summary>The fuselage's section at a place on the whole aircraft.</summary>
    public Section FuselageAt(float place) => Fuselage[place * frame.Length / FuselageLength];

    /// <summary>A body with the lines of a named profile, of the given length, width and depth.</summary>
    public Body Pod(string profile, Vector3 nose, Vector3 size) =>
        Body.Shaped(profiles(profile) ?? throw new InvalidDataException($"There is no body profile '{profile}'."), nose, size);

    /// <summary>The fin on one side (1 is port), or the only one.</summary>
    public Aerofoil Fin(int side, int sideInView)
    {
        bool endPlate = frame.HasEndPlates || frame.Has(Fitting.Booms);
        // The fin's root starts far enough forward that its trailing edge, at the root or at 0.7
        // of its height, whichever reaches further back, ends at the tail.
        float rudder = frame.X(1) + Math.Max(frame.Fin.Chord, frame.Fin.Setback(0.7f, 1));
        // Paired fins stand on the tailplane's trailing edge; a single one is sunk a little into
        // the fuselage, so that no gap shows.
        float foot = frame.FinSpread > 0 ? Tailplane.Point(frame.FinSpread, 1).Z : Fuselage[0.97f].Top.Z - (0.06f * frame.Depth);
        return Aerofoil.Fin(frame.Fin, new Vector3(rudder, side * BoomOffset, foot), sideInView, endPlate);
    }

    private Aerofoil BuildWing()
    {
        // Shares of the fuselage's depth: at 2 m deep, a High wing lies 0.72 m above the nose's
        // level, and the last case, which takes in Low, Gull and a biplane's lower wing, 0.6 m
        // below.
        float level = frame.Mount switch
        {
            WingMount.Mid => -0.04f,
            WingMount.High => 0.36f,
            WingMount.Parasol => 0.85f,
            _ => -0.3f,
        };
        Planform plan = frame.Mount == WingMount.Biplane ? frame.Wing.ScaledTo(0.86f * frame.Wing.Reach) : frame.Wing;
        return Aerofoil.Wing(plan, new Vector3(frame.X(frame.WingAt), 0, level * frame.Depth), place => plan.Reach * Rise(place));
    }

    /// <summary>
    /// Height as a share of the wing's reach. Aerofoil.Wing passes the place without its sign, so
    /// both halves rise alike. The two Gull slopes meet at the knee, at -0.086, and the tip ends at
    /// 0.054.
    /// </summary>
    private float Rise(float place) => frame.Mount switch
    {
        WingMount.Gull => place < GullKnee ? 0.04f - (0.42f * place) : 0.04f - (0.42f * GullKnee) + (0.2f * (place - GullKnee)),
        WingMount.Low or WingMount.Mid => Dihedral * place,
        _ => Dihedral * place / 4,
    };

    private Aerofoil BuildUpperWing()
    {
        var root = new Vector3(frame.X(frame.WingAt) + (0.35f * frame.Wing.Chord), 0, 0.88f * frame.Depth);
        return Aerofoil.Wing(frame.Wing, root, place => frame.Wing.Reach * Rise(place));
    }

    private Aerofoil BuildTailplane()
    {
        bool betweenFins = frame.FinSpread > 0;
        float reach = frame.TailSpan / 2;
        Planform plan = betweenFins
            ? new Planform(reach, (frame.Has(Fitting.Booms) ? 0.38f : 0.62f) * reach, 0.85f, 0.1f, 0.1f)
            : new Planform(reach, 0.64f * reach, 0.58f, 0.28f, Math.Min(0.7f, 2 * frame.Wing.Rounding));
        // The top of the first boom's tail end. An airframe with booms but no nose engine
        // therefore needs at least one nacelle, or First throws.
        float level = frame.Has(Fitting.Booms) ? Nacelles.Concat(Booms).First()[1].Top.Z : Fuselage[0.94f].Centre.Z;
        float lift = betweenFins || frame.Has(Fitting.Floats) ? 0.12f * frame.Depth : 0.04f * frame.Depth;
        // The root's leading edge lies one chord ahead of the place 0.975, so that the trailing
        // edge ends there.
        return Aerofoil.Wing(plan, new Vector3(frame.X(0.975f) + plan.Chord, 0, level + lift), _ => 0);
    }

    private Body BuildNacelle(float offset)
    {
        float place = offset / frame.Wing.Reach;
        float chord = frame.Wing.ChordAt(Math.Abs(place));
        // A radial on a 30 m span is 1.55 m across and stands about 2.25 m ahead of the wing; a
        // jet is 1.1 m across, stands 0.6 m ahead and hangs 0.44 m below.
        float diameter = frame.Engine == EngineKind.Radial ? 1.3f + (frame.Span / 120) : 1.1f;
        float overhang = frame.Engine == EngineKind.Jet ? 0.6f : 1.45f * diameter;
        float drop = frame.Engine == EngineKind.Jet ? 0.4f * diameter : 0.05f * diameter;
        Vector3 nose = Wing.Point(place, 0) + new Vector3(overhang, 0, -drop);
        // The profile's name is made from the engine kind, so each kind used needs its own row in
        // the profiles, or Pod throws.
        return frame.Has(Fitting.Booms)
            ? Pod("EngineBoom", nose + (0.5f * Vector3.UnitX), new Vector3(nose.X - frame.X(1), diameter, 1.2f * diameter))
            : Pod($"{frame.Engine}Nacelle", nose, new Vector3(overhang + (0.85f * chord), diameter, diameter));
    }

    private Body BuildBoom(int side)
    {
        Vector3 nose = Wing.Point(side * BoomOffset / frame.Wing.Reach, 0.3f);
        return Pod("Boom", nose, new Vector3(nose.X - frame.X(0.98f), 0.45f, 0.5f));
    }

    private Body BuildCanopy()
    {
        float halfWidth = frame.Canopy == CanopyStyle.Deck ? 0.36f * frame.Width : Math.Min(0.42f, 0.36f * frame.Width);
        float height = frame.Canopy switch { CanopyStyle.Open => 0.3f, CanopyStyle.Deck => 0.27f * frame.Depth, _ => 0.58f };
        // The windscreen rises over 0.7 m, as a share of the aircraft's length, but over no more
        // than half of a short canopy.
        float windscreen = Math.Min(0.7f / frame.Length, (frame.CanopyTo - frame.CanopyFrom) / 2);
        // The power crowds the sections towards the front, where the windscreen curves most: 0.5
        // becomes 0.35.
        return new Body(Steps.Between(0, 1, 16).Select(along => MathF.Pow(along, 1.5f)), along =>
        {
            float place = float.Lerp(frame.CanopyFrom, frame.CanopyEnd, along);
            float rising = Math.Min(1, (place - frame.CanopyFrom) / windscreen);
            float falling = Math.Clamp((place - frame.CanopyTo) / (frame.CanopyEnd - frame.CanopyTo), 0, 1);
            // Rises to 1 over the windscreen and falls to nothing behind CanopyTo. The floor of
            // 0.02 keeps the end sections from shrinking to a point.
            float fullness = Math.Max(0.02f, MathF.Sin(rising * MathF.PI / 2) * (1 - MathF.Pow(falling, 1.6f)));
            Section under = FuselageAt(place);
            // The cap of 0.8 keeps the sill inside the fuselage, and the Acos below within its
            // range. The foot is then the height at which the fuselage's rim is just as wide as
            // the sill.
            float sill = Math.Min(halfWidth * MathF.Sqrt(fullness), 0.8f * under.HalfWidth);
            Vector3 foot = under.Rim(MathF.Acos(sill / under.HalfWidth)) with { Y = 0 };
            // The canopy reaches at least to the fuselage's top, so that its low ends don't sink
            // out of sight.
            return new Section(foot, sill, Math.Max(height * fullness, under.Top.Z - foot.Z), 0.02f);
        });
    }
}
