namespace Brasswake.Core.Forces;

/// <summary>The month that a game has reached.</summary>
public sealed class GameCalendar(int month, int year)
{
    public int Month { get; set; } = month;

    public int Year { get; set; } = year;

    /// <summary>The month number at which the game began.</summary>
    public int DateStatic { get; } = Utilities.DateInt(month, year);

    public int GetDateInt() => Utilities.DateInt(Month, Year);

    public void SetDate(int date) => (Month, Year) = Utilities.MonthAndYear(date);
}
