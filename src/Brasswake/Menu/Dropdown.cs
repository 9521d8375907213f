using System.Runtime.ExceptionServices;
using Avalonia.Threading;
using Brasswake.Core.Turn;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Menu;

/// <summary>A labelled choice among a few texts. Its index always names one of them.</summary>
internal sealed class Dropdown(string label, IReadOnlyList<string> options, int index = 0) : ObservableObject
{
    /// <summary>Raised when the player chooses another option.</summary>
    public event Action? Changed;

    public string Label => label;

    public IReadOnlyList<string> Options => options;

    public string Text => options[index];

    public int Index
    {
        get => index;
        set
        {
            // A list that is leaving the screen reports that nothing is chosen, which is no choice of the player's.
            if (value >= 0 && value != index)
            {
                SetWithoutNotify(value);
                Announce();
            }
        }
    }

    public static Dropdown Difficulty() => new("Difficulty", ["Easy", "Medium", "Hard"], AI.MEDIUM);

    public void SetWithoutNotify(int value) => SetProperty(ref index, Within(value), nameof(Index));

    /// <summary>The index of the option nearest to this one.</summary>
    public int Within(int value) => Math.Clamp(value, 0, options.Count - 1);

    /// <summary>
    /// The list on the screen sets the index through its binding, which would keep a failure of the handlers to itself: it
    /// goes on to the window's thread, where the crash guard hears of it.
    /// </summary>
    private void Announce()
    {
        try
        {
            Changed?.Invoke();
        }
        catch (Exception failure)
        {
            ExceptionDispatchInfo caught = ExceptionDispatchInfo.Capture(failure);
            Dispatcher.UIThread.Post(caught.Throw);
        }
    }
}
