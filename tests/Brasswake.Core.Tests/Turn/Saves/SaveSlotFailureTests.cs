using System.Diagnostics;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Turn.Saves;

/// <summary>Saves that can't be written, and files in a slot that are no save.</summary>
public sealed class SaveSlotFailureTests : IDisposable
{
    private const string Old = "SAVE 145-Papua=1|||||516,0,0,0,0|0,0,0,0,0,0,0,0,0,0,0,0,";

    private readonly TemporaryFolder folder = new();

    private SaveSlot Slot => new(folder.Path, 2);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("the file's flush", Old, "The game could not be saved: Input/output error")]
    [InlineData("the rename", null, "The game could not be saved: ")]
    [InlineData("the folder's flush", "SAVE 145-Papua=2", "The game could not be saved: No space left on device")]
    [InlineData("nothing, but a crash left a draft", "SAVE 145-Papua=2", null)]
    public void A_save_that_fails_is_told_and_leaves_no_draft(string failing, string? left, string? error)
    {
        File.WriteAllText(Slot.FilePath, Old);
        File.WriteAllText(Slot.FilePath + ".tmp", "half a save");
        Action<SafeFileHandle> flush = PlayerFile.FlushToDisk;
        switch (failing)
        {
            case "the file's flush":
                flush = _ => throw new IOException("Input/output error");
                break;
            case "the rename":
                File.Delete(Slot.FilePath);
                Directory.CreateDirectory(Path.Combine(Slot.FilePath, "in the way"));
                break;
            case "the folder's flush":
                int flushes = 0;
                flush = file =>
                {
                    if (++flushes == 2)
                    {
                        throw new IOException("No space left on device");
                    }

                    PlayerFile.FlushToDisk(file);
                };
                break;
        }

        GameLogic game = new Theatre(setup: new GameSetup { SaveSlot = Slot with { Flush = flush } }).Game;
        SaveResult result = game.SaveGame();

        Assert.Equal(error is null, result.Saved);
        Assert.StartsWith(error ?? "", result.Error ?? "");
        Assert.False(Path.Exists(Slot.FilePath + ".tmp"));
        if (left is not null)
        {
            Assert.StartsWith(left, File.ReadAllText(Slot.FilePath));
        }
    }

    [Fact]
    public void A_flush_that_fails_is_told()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows refuses such a handle before it reaches the disk.");

        // No file stands behind this number, so the flush fails as a failing disk's would; the runtime's own passes it over.
        using var nothing = new SafeFileHandle(987_654, ownsHandle: false);
        Assert.Contains("on flushing to the disk", Assert.Throws<IOException>(() => PlayerFile.FlushToDisk(nothing)).Message);
    }

    [Theory(Timeout = 20_000)]
    [InlineData("huge", "the file is far too large, at 1073741824 bytes.")]
    [InlineData("pipe", "it is not a regular file.")]
    [InlineData("folder", "it is a folder, not a file.")]
    public async Task What_is_no_save_is_refused_unread_by_the_menu_and_by_loading(string kind, string reason)
    {
        switch (kind)
        {
            case "huge":
                // Sparse: it takes no room on the disk.
                using (FileStream file = File.Create(Slot.FilePath))
                {
                    file.SetLength(1L << 30);
                }

                break;
            case "pipe":
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
                Process.Start("mkfifo", [Slot.FilePath]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(Slot.FilePath);
                break;
        }

        string message = $"Cannot load {Slot.FilePath}: {reason}";
        await Task.Run(() =>
        {
            Assert.Equal(message, Assert.Throws<SaveFileException>(Slot.ReadSummary).Message);
            Assert.Equal(message, Assert.Throws<SaveFileException>(() => Load(Slot)).Message);
        }, TestContext.Current.CancellationToken);
    }

    [Fact]
    public void A_large_save_is_summed_up_from_its_ends_so_damage_between_shows_only_on_loading()
    {
        string units = string.Concat(Enumerable.Repeat("4,1st Shidan,2,0,1,9000,3,40,33,27,12,True,100,", 400));
        File.WriteAllText(Slot.FilePath, Old.Replace("||||", $"||{units}x||"));

        Assert.Equal(new SaveSummary("Papua", Sandbox: false, 516), Slot.ReadSummary());
        Assert.Throws<SaveFileException>(() => Load(Slot));
    }

    private static GameLogic Load(SaveSlot slot) => GameLogic.LoadEncodedFile(slot, new GameSetup(), (_, setup) =>
        new Theatre(1, Theatre.Scenario, setup).Game);
}
