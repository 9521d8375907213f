using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat;

/// <summary>The men, tanks and guns that one attack costs a division.</summary>
internal readonly record struct TroopLosses(int Men, int Tanks, int Guns)
{
    public static TroopLosses operator +(TroopLosses left, TroopLosses right) =>
        new(left.Men + right.Men, left.Tanks + right.Tanks, left.Guns + right.Guns);

    public static TroopLosses operator -(TroopLosses left, TroopLosses right) =>
        new(left.Men - right.Men, left.Tanks - right.Tanks, left.Guns - right.Guns);

    public TroopLosses AtMost(TroopLosses limit) =>
        new(Math.Min(Men, limit.Men), Math.Min(Tanks, limit.Tanks), Math.Min(Guns, limit.Guns));

    public TroopLosses AtMost(Division division) => AtMost(new TroopLosses(division.Strength, division.Armour, division.Guns));

    /// <summary>"120 men, 1 tank, 3 guns".</summary>
    public string Describe() => Utilities.GroundStr(Men, Tanks, Guns, StrengthText.FullKnowledge);

    /// <summary>How the report line of an attack on troops ends.</summary>
    public string Describe(float moraleLost) => $"casualties: {Describe()} (morale loss: {(int)MathF.Round(moraleLost)}%)";
}
