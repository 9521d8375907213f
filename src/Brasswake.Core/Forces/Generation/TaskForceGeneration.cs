/*
 * Turns a composition into a named task force with ships. Raise makes an empty force, ChooseType
 * finds a composition for its nation and date, and InitialiseTaskForce runs one Shipyard for each
 * ship class in it. InitialiseTaskForce can also be called directly with a known composition, at
 * full strength if wanted.
 */
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces.Generation;

/// <summary>Fills task forces with ships by a composition, and names them.</summary>
public static class TaskForceGeneration
{
    private const int CompositionDraws = 100;

    // Keyed by the first row of each name: task forces drawn from its repeats are plain "Task Force".
    private static readonly Dictionary<TaskForceType, string> NamePrefixes = new()
    {
        [FirstNamed("Japanese Destroyer Group")] = "Destroyer Division ",
        [FirstNamed("Japanese Submarine Group")] = "Submarine Division ",
        [FirstNamed("US Destroyer Group")] = "Destroyer Division ",
        [FirstNamed("US Light Cruiser-Destroyer Group")] = "Destroyer Flotilla ",
        [FirstNamed("US Submarine Group")] = "Submarine Division ",
    };

    extension(TaskForce taskForce)
    {
        /// <summary>A task force of any composition that the nation uses at the date, at partial strength.</summary>
        public static TaskForce Raise(ForceContext context, Location location, int nationality, int date)
        {
            var raised = new TaskForce(context, location, nationality);
            // A negative date counts as 0.
            raised.SetRandomType(Math.Max(date, 0));
            return raised;
        }

        /// <summary>Names the task force and adds the composition's ships, of classes in service at the date.</summary>
        public void InitialiseTaskForce(TaskForceType type, int date, bool fullStrength)
        {
            // The name comes first because the log line below and Shipyard's warnings print it.
            taskForce.SetRandomName(type);
            taskForce.Type = type;
            taskForce.Context.Log.Info($"Initialise {taskForce.Name} with type {type.Name}");
            // Zip pairs class and count by position and stops at the shorter list. Each pair gets
            // a new Shipyard, so the leaning towards sister ships does not carry over between
            // slots.
            foreach ((int shipClass, int count) in type.ShipClass.Zip(type.ShipCount))
            {
                if (shipClass != WarshipType.NONE)
                {
                    int wanted = fullStrength ? count : taskForce.Context.Random.Next(1, count);
                    new Shipyard(taskForce, type, shipClass, date).Build(wanted);
                }
            }

            // Matches exactly one ship, counted after building, so a force that wanted more but
            // found only one also takes its ship's name.
            if (taskForce.Ships is [Ship alone])
            {
                taskForce.Name = alone.Name;
            }
        }

        public void SetRandomName(TaskForceType? type)
        {
            // The dictionary does not accept a null key, so a missing type is handled first. It
            // gets the plain prefix, as does a type without an entry.
            string? prefix = type is null ? null : NamePrefixes.GetValueOrDefault(type);
            taskForce.Name = $"{prefix ?? "Task Force "}{taskForce.Context.Random.Next(1, 90)}";
        }

        private void SetRandomType(int date) =>
            taskForce.InitialiseTaskForce(ChooseType(taskForce.Nationality, date, taskForce.Context), date, fullStrength: false);
    }

    private static TaskForceType ChooseType(int nationality, int date, ForceContext context)
    {
        IReadOnlyList<TaskForceType> types = TaskForceDictionary.TFType;
        // The random draws can miss a rare composition, so a scan in table order follows, and the
        // error below is reached only when nothing suits.
        if ((context.Random.Search(types, CompositionDraws, Suits) ?? types.FirstOrDefault(Suits)) is { } found)
        {
            return found;
        }

        context.Log.Error($"Failed to find taskforce type, assigning generic (Date={date}, Nationality={nationality})");
        // This row need not match the nation, and Shipyard picks ships by the row's nationality
        // and team, not by those of the task force.
        return types[0];

        bool Suits(TaskForceType type) => type.Nationality == nationality && type.InService(date);
    }

    /// <summary>
    /// Runs while NamePrefixes is initialised, so renaming one of these compositions in the data
    /// makes the first use of the dictionary fail.
    /// </summary>
    private static TaskForceType FirstNamed(string name) =>
        TaskForceType.GetTaskForceTypeByName(name) ?? throw new InvalidDataException($"There is no composition '{name}'.");
}
