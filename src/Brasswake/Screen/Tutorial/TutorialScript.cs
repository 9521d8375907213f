using Brasswake.Platform;

namespace Brasswake.Screen.Tutorial;

/// <summary>Everything that the tutorial says.</summary>
/// <param name="Detours">The prompts that lead the player towards a box's subject.</param>
/// <param name="OutOfView">Stands in for a prompt whose base has left the map's view.</param>
internal sealed record TutorialScript(
    IReadOnlyList<TutorialBox> Boxes, IReadOnlyDictionary<Landmark, string> Detours, string OutOfView)
{
    public static TutorialScript Ours { get; } = TextFiles.Read<TutorialScript>("tutorial.json");

    public string PromptFor(TutorialBox box, Landmark landmark) => landmark == box.Subject ? box.Prompt : Detours[landmark];
}
