namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A weapon of a division type, and how many of it there are for each man.</summary>
public sealed record DivisionEquipment(float Proportion, WeaponType Weapon);
