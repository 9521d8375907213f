namespace Brasswake.Screen.Reading;

/// <summary>The ways in which a line of a report is set.</summary>
internal enum LineLayout
{
    Prose,

    /// <summary>A label on the left and its value on the right.</summary>
    Fact,

    /// <summary>A label, and a value that starts 14 em into the line.</summary>
    Figure,

    /// <summary>Indented.</summary>
    Item,

    /// <summary>Indented, with its count in a column of its own.</summary>
    Tally,
}
