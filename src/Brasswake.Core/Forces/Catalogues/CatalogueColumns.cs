using System.Globalization;

namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The kinds of cell that the catalogues share.</summary>
internal static class CatalogueColumns
{
    /// <summary>The month number that ends a service which never ends.</summary>
    private const int NeverRetired = 999_999;

    extension(DataRecord record)
    {
        /// <summary>The nation that the cell names, or the generic one for an empty cell.</summary>
        public int Nation() => record.Has("nation") ? Nations.Parse(record, "nation") : Nations.GENERIC;

        /// <summary>The side of the row's nation. Generic rows count as Japanese.</summary>
        public int Side() => record.Has("nation") ? Nations.GetTeam(record.Nation()) : Teams.AXIS;

        public int FirstMonth() => record.Has("from") ? record.Month("from") : 0;

        public int EndMonth() => record.Has("until") ? record.Month("until") : NeverRetired;

        /// <summary>The code, between two bounds, whose text the cell holds.</summary>
        public int Code(string column, int first, int last, Func<int, string> textOf)
        {
            for (int code = first; code <= last; code++)
            {
                if (textOf(code) == record.Text(column))
                {
                    return code;
                }
            }

            throw record.Unknown(column, record.Text(column));
        }

        /// <summary>Saves know a row by its position, so the file states that too, to catch a row that moved.</summary>
        public int Position(int position) =>
            record.Whole("index") == position ? position : throw record.Error($"the row stands at position {position}");

        /// <summary>The month number of a cell such as 1941-12.</summary>
        public int Month(string column)
        {
            DateOnly date = record.CalendarMonth(column);
            return Utilities.DateInt(date.Month, date.Year);
        }

        public DateOnly CalendarMonth(string column) =>
            DateOnly.TryParseExact(record.Text(column), "yyyy-MM", CultureInfo.InvariantCulture, default, out DateOnly date)
                ? date
                : throw record.Error($"{column} is '{record.Text(column)}', not a month such as 1941-12");
    }
}
