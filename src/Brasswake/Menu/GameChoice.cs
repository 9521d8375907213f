using Brasswake.Core.Turn;

namespace Brasswake.Menu;

/// <summary>A new game that the player has settled on, and that only lacks a save slot.</summary>
internal sealed record GameChoice(string Campaign, int Difficulty, SandboxManager Sandbox);
