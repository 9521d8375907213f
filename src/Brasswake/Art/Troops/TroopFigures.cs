using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>An army's men, tanks and guns one by one, for the replay. Each stands on the origin; a man is 100 high.</summary>
internal sealed class TroopFigures
{
    private readonly Dictionary<(int, Figure, Facing), Picture> drawn = [];

    public Picture Of(int imageIndex, Figure figure, Facing facing)
    {
        if (!drawn.TryGetValue((imageIndex, figure, facing), out Picture? picture))
        {
            drawn[(imageIndex, figure, facing)] = picture = Pen.Record(pen => Draw(pen, Army.All[imageIndex], figure, facing));
        }

        return picture;
    }

    private static void Draw(Pen pen, Army army, Figure figure, Facing facing)
    {
        float reach = figure is Figure.Tank or Figure.Gun ? 170 : 46;
        pen.Haze(new SKPoint(reach * 0.2f, 0), reach, 8 + (reach * 0.1f), Colours.Ink.Faded(0.6f));
        pen.Canvas.Scale(facing == Facing.Right ? 1 : -1, 1);

        // Khaki is made to vanish among grass, so a dark edge keeps the small figures legible.
        using SKImageFilter edge = SKImageFilter.CreateDropShadow(0, 0, 2.5f, 2.5f, Colours.Ink);
        using var outlined = new SKPaint { ImageFilter = edge };
        pen.Canvas.SaveLayer(outlined);
        Action draw = figure switch
        {
            Figure.Tank => () => army.Tank.Draw(pen),
            Figure.Gun => () => FieldGun.Draw(pen),
            Figure.Charging => new Soldier(pen, army.Uniform, Pose.Charging).Draw,
            Figure.Advancing => new Soldier(pen, army.Uniform, Pose.Advancing).Draw,
            _ => new Soldier(pen, army.Uniform, Pose.Kneeling).Draw,
        };
        draw();
        pen.Canvas.Restore();
    }
}
