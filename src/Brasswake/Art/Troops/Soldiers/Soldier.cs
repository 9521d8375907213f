/*
 * Builds a soldier from a pose's joints and a uniform's colours, and paints him in the pen's
 * current frame. Draw fixes the overlap: far limbs, near leg, body, head, weapon, then the hands
 * and near arm that close over the weapon. Limbs are computed by Sleeve from joints and radii,
 * while boots, torso, head and weapon are fixed outlines placed in a turned frame. Between and
 * Bearing supply the points and angles for both.
 */
using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>Dresses a pose in a uniform and draws it, from the far side of the body to the near.</summary>
internal sealed class Soldier(Pen pen, Uniform uniform, Pose pose)
{
    /// <summary>
    /// Darkening for the far leg. The far arm takes 0.6 of it, about 0.14, as it reaches further
    /// into view.
    /// </summary>
    private const float FarShade = 0.24f;

    private static readonly SKColor Leather = new(0xFF3B2A1D);
    private static readonly SKColor Gunmetal = new(0xFF24272C);

    /// <summary>
    /// Lies 16 percent of the way from neck to hip. For the charging pose that is (10.1, -72.2).
    /// </summary>
    private SKPoint Shoulder => Between(pose.Neck, pose.Hip, 0.16f);

    /// <summary>
    /// The spine's tilt from upright, positive when leaning forward. Straight up has a bearing of
    /// -90, hence the 90 added; the charging pose gives -68.2 + 90 = 21.8.
    /// </summary>
    private float Lean => Bearing(pose.Hip, pose.Neck) + 90;

    public void Draw()
    {
        if (pose.FarLeg is Limb farLeg)
        {
            DrawLeg(farLeg, FarShade);
        }

        DrawArm(pose.FarArm, FarShade * 0.6f);
        DrawLeg(pose.NearLeg, 0);
        DrawBody();
        DrawHead();
        DrawWeapon();
        // The far arm went in before the body, but its hand waits until the weapon is drawn so
        // that the fingers lie over it.
        DrawHand(pose.FarArm);
        DrawArm(pose.NearArm, 0);
        DrawHand(pose.NearArm);
    }

    private void DrawLeg(Limb leg, float shade)
    {
        SKColor cloth = uniform.Cloth.Shaded(shade + 0.06f);
        SKColor puttee = uniform.Cloth.Mix(uniform.Webbing, 0.4f).Shaded(shade + 0.1f);
        // The point 36 percent down the shin, where the cloth or bare skin ends and the wrapping
        // begins.
        SKPoint calf = Between(leg.Joint, leg.End, 0.36f);
        if (uniform.Tropical)
        {
            // The bare leg goes down first at full length, then the shorts cover the upper 62
            // percent of the thigh.
            Sleeve(uniform.Skin.Shaded(shade), (pose.Hip, 5), (leg.Joint, 3.7f), (calf, 3.7f));
            Sleeve(cloth, (pose.Hip, 7), (Between(pose.Hip, leg.Joint, 0.62f), 5.8f));
        }
        else
        {
            Sleeve(cloth, (pose.Hip, 7), (Between(pose.Hip, leg.Joint, 0.55f), 6.3f), (leg.Joint, 4.9f), (calf, 4.6f));
            Creases(leg.Joint, pose.Hip, cloth);
        }

        DrawBoot(leg, shade);
        // Drawn after the boot so that it overlaps the boot's top, and for tropical uniforms as
        // well.
        DrawPuttee(calf, leg.End, puttee);
    }

    private void DrawBoot(Limb leg, float shade)
    {
        using SKAutoCanvasRestore ankle = pen.At(leg.End, degrees: leg.Tilt);
        pen.Solid("M-3 -2H3L4 0.6L9.6 2Q11.4 3.4 10.6 5H1.6V4.4H0V5H-3.8Z", Leather.Shaded(shade), 1);
    }

    private void DrawPuttee(SKPoint calf, SKPoint ankle, SKColor colour)
    {
        using SKAutoCanvasRestore shin = pen.At(calf, degrees: Bearing(calf, ankle));
        // The wrap has a fixed length of 14.6 and does not stretch. It suits shins of about 23 to
        // 26, whose lower 64 percent measures 15 to 17; a much longer shin would leave a gap above
        // the boot.
        pen.Solid("M0 -4.1Q6 -4 14.6 -2.7V2.9Q6 4.8 0 4.3Z", colour, 1.6f);
        pen.Stroke("M2 -3.8L4 4M5 -3.6L7 3.8M8 -3.2L10 3.4M11 -2.9L13 2.8", colour.Shaded(0.4f), 0.45f);
    }

    private void DrawArm(Limb arm, float shade)
    {
        SKColor cloth = uniform.Cloth.Shaded(shade);
        // The sleeve ends just past the elbow on a tropical uniform and 62 percent down the
        // forearm otherwise. The skin below is painted for the whole forearm, and the cloth then
        // hides what it covers.
        SKPoint cuff = Between(arm.Joint, arm.End, uniform.Tropical ? 0.05f : 0.62f);
        Sleeve(uniform.Skin.Shaded(shade), (arm.Joint, 2.9f), (arm.End, 1.8f));
        Sleeve(cloth, (Shoulder, 4.8f), (arm.Joint, 3.8f), (cuff, 3));
        Creases(arm.Joint, Shoulder, cloth);
    }

    private void DrawHand(Limb arm)
    {
        using SKAutoCanvasRestore wrist = pen.At(arm.End, degrees: Bearing(arm.Joint, arm.End));
        pen.Solid("M-2 -1.8L1 -2.6Q4 -2.4 3.8 0.6Q3 2.8 0.4 2.4L-2 1.6Z", uniform.Skin, 0.9f);
    }

    /// <summary>
    /// The torso is drawn upright with the hip at the origin, and the frame gives it the lean. The
    /// pack comes before the tunic, and the belt and pouches after it.
    /// </summary>
    private void DrawBody()
    {
        using SKAutoCanvasRestore spine = pen.At(pose.Hip, degrees: Lean);
        SKColor cloth = uniform.Cloth;
        SKColor pack = cloth.Mix(uniform.Webbing, 0.45f);
        pen.Solid("M-7 -29L-14.6 -28Q-17 -21 -14.6 -13L-6 -13Z", pack, 2);
        pen.Solid("M-16 -28Q-17 -34 -11 -34Q-6 -33 -6.6 -28Q-11 -26 -16 -28Z", cloth.Shaded(0.2f), 1.6f);
        pen.Solid(
            "M-3.6 -33Q-8.6 -29 -8.4 -21Q-7.6 -14 -6.4 -9Q-9.4 -2 -9 5Q0 7.4 8.6 4L6.8 -9Q9.6 -20 7 -27L3.6 -32Z", cloth, 3);
        pen.Stroke("M-4 -5L-5 4M2 -5L3.6 4.6M-4 -12L0 -17M4 -24H8V-19H4Z", cloth.Shaded(0.38f), 0.5f);
        pen.Stroke("M-6 -29Q2 -35 5 -24L4.6 -10", uniform.Webbing, 1.7f);
        pen.Solid("M-7 -10.6H7.2V-7.4H-7.2Z", uniform.Webbing, 0.7f);
        pen.Solid("M3 -12H9.6V-5H3Z", uniform.Webbing, 1.1f);
        pen.Solid("M-9 -7H-4Q-1.6 -2 -3 2.6H-9.6Q-11.4 -2 -9 -7Z", pack.Shaded(0.15f), 1.4f);
    }

    private void DrawHead()
    {
        using SKAutoCanvasRestore head = pen.At(pose.Neck + new SKPoint(2.6f, -7), 1.06f, Lean * 0.3f);
        SKColor skin = uniform.Skin;
        pen.Solid("M-4.4 2L1.6 4L0.6 9L-5.4 7.6Z", skin.Shaded(0.18f), 1);
        pen.Solid("M-6.4 5.4L1.4 8L1 10.4L-7 8Z", uniform.Cloth.Shaded(0.1f), 0.7f);
        pen.Solid("M-5.6 0C-7 -9 5.6 -9 5.4 -2L5.2 -0.6L6.8 2.2L5.4 2.8L5.4 4.2L5 6.4Q3.6 7.6 1 6.4Q-4 4.6 -5.6 0Z", skin, 1.1f);
        // The hair and the shadow under the brim precede the headgear, which hides whatever part
        // of them it covers.
        pen.Fill("M-5.4 2C-8 -9 4 -9.6 5.2 -4.4L0.6 -3L0 0L-2.4 -0.4L-3.4 3.4Z", Leather.Shaded(0.4f));
        pen.Oval(new(-1.4f, 1), 1.1f, 1.6f, skin.Shaded(0.14f));
        pen.Stroke("M2.6 -1.3L4.9 -1M3.3 0L4.2 0.1M3.8 4.3H5.2", skin.Shaded(0.72f), 0.6f);
        pen.Haze(new(2, -1.8f), 4.4f, 2, Colours.Ink.Faded(0.35f));
        pen.Solid(uniform.Headgear.Outline, uniform.HeadgearColour, 1.9f);
        pen.Stroke(uniform.Headgear.Seams, uniform.HeadgearColour.Shaded(0.5f), 0.55f);
        pen.Fill(uniform.Headgear.Badge, uniform.Badge);
    }

    private void DrawWeapon()
    {
        using SKAutoCanvasRestore butt = pen.At(pose.Grip.Butt, degrees: pose.Grip.Degrees);
        // The frame puts the weapon's own origin at the butt and its x axis along the grip, so any
        // weapon fits any pose.
        pen.Solid(uniform.Weapon.Wood, uniform.Weapon.WoodColour, 0.9f);
        pen.Stroke(uniform.Weapon.Steel, Gunmetal, 1);
        pen.Solid(uniform.Weapon.Blade, new SKColor(0xFFD5DCE0), 0.5f);
    }

    /// <summary>A rounded shape that swells and tapers along a line of joints.</summary>
    private void Sleeve(SKColor colour, params (SKPoint Centre, float Radius)[] joints)
    {
        using SKPath pieces = Outlines.Polygons(
            joints.Zip(joints.Skip(1), (from, to) => Outlines.Hull([.. Round(from), .. Round(to)])));
        using SKPath sleeve = pieces.Simplify();
        // Neighbouring pieces share a joint and overlap, so they are merged first; outlined
        // separately, a line would cross the limb at the knee or elbow. The outline's weight comes
        // from the first joint, 2.9 for a hip radius of 7, so list joints from the body outwards
        // and pass at least two.
        pen.Solid(sleeve, colour, joints[0].Radius * 0.42f);

        // Twenty points, 18 degrees apart, stand in for a circle. The hull round two such rings is
        // a tapering capsule.
        static IEnumerable<SKPoint> Round((SKPoint Centre, float Radius) joint) => Enumerable.Range(0, 20)
            .Select(step => MathF.SinCos(step * MathF.Tau / 20))
            .Select(turn => joint.Centre + new SKPoint(turn.Cos * joint.Radius, turn.Sin * joint.Radius));
    }

    /// <summary>
    /// The x axis points from the joint towards the body, so the folds fall on the upper part of
    /// the limb, up to 13 units from the elbow or knee.
    /// </summary>
    private void Creases(SKPoint joint, SKPoint towards, SKColor cloth)
    {
        using SKAutoCanvasRestore bend = pen.At(joint, degrees: Bearing(joint, towards));
        pen.Stroke("M2 -3Q3 0 1.4 2M5 -3.2Q6.4 -0.6 5.4 1.4M9 3Q10.6 1 13 0", cloth.Shaded(0.4f), 0.5f);
        pen.Stroke("M3 -2.6Q4 0 2.6 2M9.6 2Q11 0.2 13 -0.8", cloth.Lit(0.22f), 0.45f);
    }

    private static SKPoint Between(SKPoint from, SKPoint to, float share) =>
        new(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share));

    /// <summary>
    /// Degrees from the positive x axis, growing clockwise on screen because y runs downwards. Two
    /// equal points give 0.
    /// </summary>
    private static float Bearing(SKPoint from, SKPoint to) => float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
}
