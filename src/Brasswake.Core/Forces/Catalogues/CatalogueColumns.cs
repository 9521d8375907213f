using System.Globalization;

namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The kinds of cell that the catalogues share.</summary>
internal static class CatalogueColumns
{
    /// <summary>The month number that ends a service which never ends.</summary>
    private const int NeverRetired = 999_999;

    /// <summary>The nation that the cell names, or the generic one for an empty cell.</summary>
    public static int Nation(this DataRecord record) => record.Has("nation") ? Nations.Parse(record, "nation") : Nations.GENERIC;

    /// <summary>The side of the row's nation. Generic rows count as Japanese.</summary>
    public static int Side(this DataRecord record) => record.Has("nation") ? Nations.GetTeam(record.Nation()) : Teams.AXIS;

    public static int FirstMonth(this DataRecord record) => record.Has("from") ? record.Month("from") : 0;

    public static int EndMonth(this DataRecord record) => record.Has("until") ? record.Month("until") : NeverRetired;

    /// <summary>The code, between two bounds, whose text the cell holds.</summary>
    public static int Code(this DataRecord record, string column, int first, int last, Func<int, string> textOf)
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

    /// <summary>The row's position. Saves refer to rows by it, so the file states it too, to catch a row that moved.</summary>
    public static int Position(this DataRecord record, int position) =>
        record.Whole("index") == position ? position : throw record.Error($"the row stands at position {position}");

    /// <summary>The month number of a cell such as 1941-12.</summary>
    public static int Month(this DataRecord record, string column)
    {
        DateOnly date = record.CalendarMonth(column);
        return Utilities.DateInt(date.Month, date.Year);
    }

    public static DateOnly CalendarMonth(this DataRecord record, string column) =>
        DateOnly.TryParseExact(record.Text(column), "yyyy-MM", CultureInfo.InvariantCulture, default, out DateOnly date)
            ? date
            : throw record.Error($"{column} is '{record.Text(column)}', not a month such as 1941-12");
}
