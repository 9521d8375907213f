namespace Brasswake.Core.Forces;

/// <summary>The two sides, and the phrases in which reports speak of them.</summary>
public static class Teams
{
    public const int AXIS = 0;
    public const int ALLIED = 1;

    public const int Count = 2;

    public static string GetName(int team) => team == AXIS ? "Japan" : "Allies";

    public static string GetPastTense(int team) => team == AXIS ? "Japan has" : "the Allies have";

    public static string GetPresentTense(int team) => team == AXIS ? "Japan is" : "the Allies are";

    public static string GetDescriptor(int team) => team == AXIS ? "Japanese" : "Allied";

    public static string GetIndefinite(int team) => team == AXIS ? "a Japanese" : "an Allied";

    public static string GetPossessive(int team) => team == AXIS ? "Japan's" : "the Allies'";

    /// <summary>The side that a data file's cell names: "Axis" or "Allied".</summary>
    internal static int Parse(DataRecord record, string column) => record.Text(column) switch
    {
        "Axis" => AXIS,
        "Allied" => ALLIED,
        string other => throw record.Unknown(column, other),
    };
}
