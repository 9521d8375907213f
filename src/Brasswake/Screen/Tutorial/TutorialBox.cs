namespace Brasswake.Screen.Tutorial;

/// <summary>The words of one step of the tutorial.</summary>
/// <param name="Prompt">What the player is to do, once the <paramref name="Subject"/> is within reach.</param>
internal sealed record TutorialBox(string Title, string Text, Landmark Subject, string Prompt);
