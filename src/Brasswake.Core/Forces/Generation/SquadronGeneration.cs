using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces.Generation;

/// <summary>Raises squadrons, drawing whatever the caller leaves open.</summary>
internal static class SquadronGeneration
{
    private const int CarrierPilotBonus = 8;

    extension(Squadron squadron)
    {
        /// <summary>A land-based squadron of any type that the nation flies at the date.</summary>
        public static Squadron Raise(
            ForceContext context, Location location, int nationality, int date, bool canBeNaval, bool allowPrototypes)
        {
            var raised = new Squadron(context, location, nationality, AircraftRequest.Placeholder);
            raised.SetRandomType(new(nationality, date) { CanBeNaval = canBeNaval, AllowPrototypes = allowPrototypes });
            return raised.Muster();
        }

        /// <summary>A carrier squadron of the given kind, on the side and at the place of its ship's task force.</summary>
        public static Squadron RaiseAboard(Ship carrier, TaskForce taskForce, int nationality, int date, int kind)
        {
            var raised = new Squadron(taskForce.Context, taskForce.Location, nationality, AircraftRequest.Placeholder)
            {
                Carrier = carrier,
                Team = taskForce.Team,
            };
            raised.SetRandomType(new(nationality, date) { CarrierBased = true, Kind = kind });
            raised.Muster().Experience += CarrierPilotBonus;
            return raised;
        }

        /// <summary>Gives a squadron its experience. With none, or less than 0, it gets new pilots.</summary>
        public Squadron Muster(float? experience = null)
        {
            squadron.Experience =
                experience >= 0 ? experience.Value : Nations.GetPilotStartingExperience(squadron.Context.Random);
            return squadron;
        }

        private void SetRandomType(AircraftRequest request)
        {
            AircraftType? type = request.Choose(squadron.Context);
            squadron.InitialiseSquadron(type ?? AircraftRequest.Placeholder, request.CarrierBased && type is not null);
        }

        private void InitialiseSquadron(AircraftType type, bool carrierBased)
        {
            squadron.Type = type;
            squadron.Strength = squadron.Context.Random.Next(12, 18);
            squadron.SetRandomName(type, carrierBased);
        }

        private void SetRandomName(AircraftType type, bool carrierBased) => squadron.Name =
            SquadronNames.Draw(squadron.Nationality, type, carrierBased, squadron.Context.Random) ?? squadron.Name;
    }
}
