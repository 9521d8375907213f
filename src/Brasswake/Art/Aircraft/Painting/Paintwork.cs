using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Lays a livery's camouflage and its wear on one aircraft's parts, the same way every time.</summary>
internal sealed class Paintwork(Easel easel, Livery livery, float span)
{
    private readonly Random chance = new((int)(100 * span));

    public static SKColor Seam { get; } = Colours.Ink.Faded(0.26f);

    public static SKColor Hinge { get; } = Colours.Ink.Faded(0.55f);

    public static SKColor Gunmetal { get; } = new(0xFF3A3E44);

    /// <summary>Paints a body in the livery, with its pale belly, and then what else it wears.</summary>
    public void Paint(Body body, Action<Skin>? decorate = null) => Coat(body, outline: 1, skin =>
    {
        skin.Patch(body.Area(0, 1, high: -24), livery.Under);
        decorate?.Invoke(skin);
    });

    /// <summary>Paints a body that stands on another's back, and so has no belly and a lighter outline.</summary>
    public void PaintHump(Body body, Action<Skin> decorate) => Coat(body, outline: 0.45f, decorate);

    public void Disguise(Skin skin)
    {
        if (livery.Pattern == Camouflage.Bands)
        {
            Blotch(skin, spacing: 0.25f * span, size: 0.078f * span);
        }
        else if (livery.Pattern == Camouflage.Mottle)
        {
            Blotch(skin, spacing: 0.048f * span, size: 0.021f * span);
        }
    }

    /// <summary>A faint tint that makes one panel differ from its neighbours, most of all in bare metal.</summary>
    public SKColor Weathering() => (chance.Next(2) == 0 ? Colours.Ink : Colours.Sunlight)
        .Faded(chance.NextSingle() * (livery.Pattern == Camouflage.Metal ? 0.13f : 0.06f));

    private void Coat(Body body, float outline, Action<Skin> decorate) =>
        easel.Paint(body.Loft, livery.Upper, livery.Gloss, outline: outline, decorate: () =>
        {
            Skin skin = body.Skin(easel);
            Disguise(skin);
            decorate(skin);
        });

    private void Blotch(Skin skin, float spacing, float size)
    {
        SKRect extent = skin.Extent;
        for (float y = extent.Top; y < extent.Bottom + size; y += spacing * 0.8f)
        {
            for (float x = extent.Left + (chance.NextSingle() * spacing / 2); x < extent.Right + size; x += spacing)
            {
                skin.Fill(Blob(new Vector2(x, y + (chance.NextSingle() * spacing * 0.4f)), size), livery.Second);
            }
        }
    }

    private Vector2[] Blob(Vector2 centre, float size)
    {
        float lobes = chance.NextSingle() * MathF.Tau;
        float ripples = chance.NextSingle() * MathF.Tau;
        return
        [
            .. Steps.Between(0, MathF.Tau, livery.Pattern == Camouflage.Bands ? 40 : 14).Select(angle =>
            {
                float reach = size * (1 + (0.22f * MathF.Sin((3 * angle) + lobes)) + (0.1f * MathF.Sin((5 * angle) + ripples)));
                (float sin, float cos) = MathF.SinCos(angle);
                return centre + (reach * new Vector2(1.25f * cos, (0.8f * sin) + (0.5f * cos)));
            }),
        ];
    }
}
