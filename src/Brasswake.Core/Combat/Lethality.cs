namespace Brasswake.Core.Combat;

/// <summary>How much of one kind of fire it takes to kill a man, a tank and a gun.</summary>
/// <param name="LeastLuck">The smallest share of the fire that finds its mark.</param>
internal sealed record Lethality(float LeastLuck, float FirePerMan, float FirePerTank, float FirePerGun)
{
    public TroopLosses DrawLosses(float fire, GameRandom random)
    {
        return new TroopLosses(Kills(FirePerMan), Kills(FirePerTank), Kills(FirePerGun));

        int Kills(float firePerKill) => (int)(fire * random.NextFloat(LeastLuck, 1) / firePerKill);
    }
}
