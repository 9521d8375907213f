using System.Numerics;
using System.Security.Cryptography;

namespace Brasswake.Core;

/// <summary>
/// A seedable uniform generator (xoshiro256**). It is our own so that a seed gives the same game on every runtime.
/// </summary>
public sealed class GameRandom
{
    private const int RealSteps = (1 << 24) - 1;

    private ulong a;
    private ulong b;
    private ulong c;
    private ulong d;

    public GameRandom()
        : this(RandomNumberGenerator.GetInt32(int.MaxValue))
    {
    }

    public GameRandom(int seed)
    {
        ulong state = (ulong)seed;
        a = SplitMix(ref state);
        b = SplitMix(ref state);
        c = SplitMix(ref state);
        d = SplitMix(ref state);
    }

    /// <summary>
    /// A whole number from <paramref name="from"/> up to, but never, <paramref name="to"/>. Equal bounds give that bound,
    /// and crossed bounds count downwards. Every call uses one draw.
    /// </summary>
    public int Next(int from, int to)
    {
        long span = (long)to - from;
        long offset = (long)Math.BigMul(NextBits(), (ulong)Math.Abs(span), out _);
        return (int)(span < 0 ? from - offset : from + offset);
    }

    /// <summary>A real between the two bounds, both included.</summary>
    public float NextFloat(float from, float to)
    {
        double share = (double)(NextBits() >> 40) / RealSteps;
        return (float)(from + (((double)to - from) * share));
    }

    /// <summary>Whether a draw from 0 to 99 falls below the percentage.</summary>
    public bool Chance(float percent) => Next(0, 100) < percent;

    /// <summary>Whether a draw from 0 up to <paramref name="outcomes"/> comes up 0.</summary>
    public bool OneIn(int outcomes) => Next(0, outcomes) == 0;

    /// <summary>One of the items, by one integer draw.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];

    /// <summary>Draws items until one suits, and gives up after so many draws.</summary>
    public T? Search<T>(IReadOnlyList<T> items, int draws, Func<T, bool> suits)
        where T : class
    {
        for (int draw = 0; draw < draws && items.Count > 0; draw++)
        {
            T item = Pick(items);
            if (suits(item))
            {
                return item;
            }
        }

        return null;
    }

    private ulong NextBits()
    {
        ulong result = BitOperations.RotateLeft(b * 5, 7) * 9;
        ulong shifted = b << 17;
        c ^= a;
        d ^= b;
        b ^= c;
        a ^= d;
        c ^= shifted;
        d = BitOperations.RotateLeft(d, 45);
        return result;
    }

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
