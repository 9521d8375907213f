/*
 * Lists five kinds of plant as plain values, without behaviour.
 */
namespace Brasswake.Art.Terrain;

internal enum Plant
{
    Palm,
    Broadleaf,
    Conifer,
    Acacia,
    Bush,
}
