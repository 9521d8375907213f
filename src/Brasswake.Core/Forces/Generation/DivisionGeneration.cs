using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces.Generation;

/// <summary>Raises divisions, drawing whatever the caller leaves open.</summary>
internal static class DivisionGeneration
{
    private const int TypeDraws = 500;
    private const float LeastEntrenchment = 25;
    private const float LeastEntrenchmentOfSeasoned = 10;
    private const float MostEntrenchment = 35;

    /// <summary>The catalogue position of the one type whose divisions bear no number.</summary>
    private const int VolunteerFightingCorps = 26;

    extension(Division division)
    {
        /// <summary>A division of any type that the nation has in service at the date.</summary>
        public static Division Raise(ForceContext context, Location location, int nationality, int date)
        {
            var raised = new Division(context, location, nationality, DivisionDictionary.DvnType[0]);
            raised.SetRandomType(date);
            raised.DigIn();
            return raised;
        }

        /// <summary>A division of the given type, with a random name and strength.</summary>
        public static Division Raise(ForceContext context, Location location, int nationality, DivisionType type)
        {
            var raised = new Division(context, location, nationality, type);
            raised.InitialiseDivision(type);
            raised.DigIn();
            return raised;
        }

        /// <summary>Readies a division whose name and strength are given. Its experience varies by a point either way.</summary>
        public Division Muster(float? experience = null, float? entrenchment = null)
        {
            division.Train(experience ?? division.Type.StartExperience);
            float least = experience is null ? LeastEntrenchment : LeastEntrenchmentOfSeasoned;
            division.Entrenchment = entrenchment ?? division.Context.Random.NextFloat(least, MostEntrenchment);
            return division;
        }

        private void SetRandomType(int date) =>
            division.InitialiseDivision(ChooseType(division.Nationality, Math.Max(date, 0), division.Context.Random));

        private void InitialiseDivision(DivisionType type)
        {
            GameRandom random = division.Context.Random;
            division.Type = type;
            division.Strength = (int)(random.NextFloat(0.3f, 1) * type.MaxStrength);
            division.Armour = (int)(random.NextFloat(0, 1) * type.MaxArmour);
            division.Guns = (int)(random.NextFloat(0.4f, 1) * type.MaxGuns);
            division.Train(type.StartExperience);
            division.SetRandomName(type);
        }

        private void SetRandomName(DivisionType type)
        {
            string ordinal = Utilities.Int2Ordinal(division.Context.Random.Next(1, 40));
            division.Name = type.Index == VolunteerFightingCorps ? type.Name : $"{ordinal} {type.Name}";
        }

        private void Train(float experience) => division.Experience = experience + division.Context.Random.Next(-1, 2);

        private void DigIn() => division.Entrenchment = division.Context.Random.NextFloat(LeastEntrenchment, MostEntrenchment);
    }

    // Orders of battle ask with a date before any type's service, and so get their nation's first type.
    private static DivisionType ChooseType(int nationality, int date, GameRandom random)
    {
        IReadOnlyList<DivisionType> types = DivisionDictionary.DvnType;
        return random.Search(types, TypeDraws, type => Survives(type) && type.StartDate <= date)
            ?? types.FirstOrDefault(type => Survives(type) && type.StartDate >= date)
            ?? types[0];

        bool Survives(DivisionType type) => type.Nationality == nationality && date < type.EndDate;
    }
}
