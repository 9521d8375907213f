namespace Brasswake.Core;

/// <summary>The two ways of walking a sequence that the rules need and LINQ lacks.</summary>
internal static class Sequences
{
    extension<T>(IEnumerable<T> items)
    {
        /// <summary>Filters and steps alternate item by item, so each filter sees what the last step did.</summary>
        public void Each(Action<T> step)
        {
            foreach (T item in items)
            {
                step(item);
            }
        }

        /// <summary>Adds up in single precision, where LINQ's Sum would use double.</summary>
        public float Total(Func<T, float> value)
        {
            float total = 0;
            foreach (T item in items)
            {
                total += value(item);
            }

            return total;
        }
    }
}
