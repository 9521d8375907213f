using Brasswake.Core.Forces;

namespace Brasswake.Core.Campaigns;

/// <summary>A campaign's starting units. Their ships are registered, but they are in no unit table yet.</summary>
internal sealed class OrderOfBattle
{
    public List<Division> StartDivision { get; } = [];

    public List<Squadron> StartSquadron { get; } = [];

    public List<TaskForce> StartTaskForce { get; } = [];
}
