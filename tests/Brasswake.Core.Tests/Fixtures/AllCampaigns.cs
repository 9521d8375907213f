using Brasswake.Core.Campaigns;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>Runs a theory once for each built-in campaign.</summary>
public sealed class AllCampaigns() : TheoryData<string>(CampaignCatalogue.Identifiers);
