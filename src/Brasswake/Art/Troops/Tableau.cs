/*
 * Composes a scene for an army by placing figures at fixed spots in the picture. Draw picks one
 * arrangement from the army's Support, and the arrangement calls Man, Rider or Stand for each
 * figure. They all end in Stand, which opens a scaled frame, lays a shadow and runs the drawing.
 * Later calls paint over earlier ones, so the order of the calls is the order of depth.
 */
using Brasswake.Art.Troops.Soldiers;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>Arranges an army's men and machines in a picture, from the back to the front.</summary>
internal sealed class Tableau(Pen pen, Army army)
{
    public void Draw()
    {
        // A Support value without a case here draws no figures and raises no error.
        switch (army.Support)
        {
            case Support.None:
                InfantryAttack();
                break;
            case Support.Gun:
                GunLine();
                break;
            case Support.Horses:
                CavalryCharge();
                break;
            case Support.Tank:
                TankAndInfantry();
                break;
            case Support.Armour:
                ArmouredAdvance();
                break;
        }
    }

    private void InfantryAttack()
    {
        // Feet lower in the picture go with a larger scale, which makes the perspective. At the
        // last scale of 2.35 an upright man would be 235 high, with his feet at y = 306.
        Man(Pose.Advancing, new(222, 232), 0.7f);
        Man(Pose.Charging, new(420, 236), 0.76f);
        Man(Pose.Charging, new(290, 254), 1.15f);
        Man(Pose.Advancing, new(52, 268), 1.45f);
        Man(Pose.Kneeling, new(338, 300), 1.8f);
        Man(Pose.Charging, new(160, 306), 2.35f);
    }

    private void GunLine()
    {
        Man(Pose.Advancing, new(420, 226), 0.6f);
        Man(Pose.Kneeling, new(246, 250), 1.15f);
        // The third argument is the shadow's reach in the figure's own units, before scaling: 110
        // for the gun, 34 for a man, 160 for a tank.
        Stand(new(322, 282), 1.25f, 110, () => FieldGun.Draw(pen));
        Man(Pose.Advancing, new(92, 308), 2.4f);
    }

    private void TankAndInfantry()
    {
        Stand(new(300, 250), 1, 160, () => army.Tank.Draw(pen));
        Man(Pose.Advancing, new(40, 256), 1.1f);
        Man(Pose.Kneeling, new(336, 310), 1.6f);
        Man(Pose.Charging, new(118, 308), 2.25f);
    }

    private void ArmouredAdvance()
    {
        Stand(new(396, 226), 0.46f, 160, () => army.Tank.Draw(pen));
        Stand(new(250, 296), 1.36f, 160, () => army.Tank.Draw(pen));
        Man(Pose.Advancing, new(40, 312), 1.45f);
    }

    private void CavalryCharge()
    {
        Rider(new(400, 240), 0.85f, new SKColor(0xFFC9BFAE));
        Rider(new(72, 250), 1, new SKColor(0xFF4A3526));
        Rider(new(240, 304), 1.95f, new SKColor(0xFF94582C));
    }

    private void Man(Pose pose, SKPoint feet, float scale) => Stand(feet, scale, 34, new Soldier(pen, army.Uniform, pose).Draw);

    /// <summary>
    /// Horse and rider share one frame with the ground at its origin, so the riding pose lands on
    /// the saddle without any further offset. The horse must come first, or it would cover the near
    /// leg.
    /// </summary>
    private void Rider(SKPoint hooves, float scale, SKColor coat) => Stand(hooves, scale, 76, () =>
    {
        Horse.Draw(pen, coat);
        new Soldier(pen, army.Uniform, Pose.Riding).Draw();
    });

    private void Stand(SKPoint place, float scale, float shadowReach, Action draw)
    {
        using SKAutoCanvasRestore frame = pen.At(place, scale);
        // The shadow sits slightly right of the feet and is wide and flat: a reach of 34 puts its
        // centre at 5.1 and makes it 37.4 by 5.04. It is drawn before the figure, which stands on
        // top of it.
        pen.Haze(new(shadowReach * 0.15f, 0), shadowReach * 1.1f, 3 + (shadowReach * 0.06f), Colours.Ink.Faded(0.55f));
        draw();
    }
}
