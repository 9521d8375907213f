namespace Brasswake.Core.Turn.Saves;

/// <summary>What the menu tells of a slot. The date is a month number.</summary>
public sealed record SaveSummary(string Campaign, bool Sandbox, int Date);
