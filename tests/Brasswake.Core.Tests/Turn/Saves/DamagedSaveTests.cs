/*
 * Fuzzes the loader with a real save. A new game plays one turn to produce the file, which is then
 * damaged in 2,000 different ways. Each damaged file must either be refused with a
 * SaveFileException or load into a game that can play a turn and save itself readably.
 */
using System.Text;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.Turn.Saves;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Separators of the save format, empty text, and numbers at awkward limits.
    /// </summary>
    private static readonly string[] Junk =
        ["", ",", "|", "~", "\n", "-", "-1", "0", "1", "7", "99", "1999", "2147483647", "1E+38", "NaN", "NULL", "True"];

    [Fact]
    public void A_real_save_mutated_at_random_either_plays_on_or_gives_the_clear_error()
    {
        using var folder = new TemporaryFolder();
        var slot = new SaveSlot(folder.Path, 0);
        var setup = new GameSetup { Seed = 1, FriendlyAI = true };
        PlayTurn(GameStarter.NewGame("CoralSea", setup with { SaveSlot = slot }));
        string sound = File.ReadAllText(slot.FilePath);
        int played = 0;

        // The loop number seeds the damage, so a failing case can be repeated from its number
        // alone.
        Assert.All(Enumerable.Range(0, 2000), seed =>
        {
            File.WriteAllBytes(slot.FilePath, Mutate(sound, new GameRandom(seed)));
            if (TryLoad(slot, setup) is { } game)
            {
                PlayTurn(game);
                played++;
                // An undecided game has just saved over the damaged file, so it must load again. A
                // deciding turn is not saved, so it is exempt.
                Assert.True(game.victor != GameLogic.Undecided || TryLoad(slot, setup) is not null, "It saved garbage.");
            }
        });

        // Guards against an empty success, where nearly all files are refused or nearly all load.
        Assert.InRange(played, 200, 1800);
    }

    private static void PlayTurn(GameLogic game)
    {
        game.StartTurn(skipAI: false);
        game.GenerateIntelligence();
        game.EndTurn();
    }

    private static GameLogic? TryLoad(SaveSlot slot, GameSetup setup)
    {
        // Only the loader's own error counts as a refusal. Any other exception passes through and
        // fails the case.
        try
        {
            return GameStarter.ContinueGame(slot, setup);
        }
        catch (SaveFileException error)
        {
            Assert.DoesNotContain('\n', error.Message);
            return null;
        }
    }

    /// <summary>Replaces one value, one stretch of text or one byte.</summary>
    private static byte[] Mutate(string save, GameRandom random)
    {
        string[] values = save.Split(',');
        values[random.Next(0, values.Length)] = random.Pick(Junk);
        int start = random.Next(0, save.Length);
        int end = Math.Min(start + random.Next(0, 30), save.Length);
        byte[] bytes = Encoding.UTF8.GetBytes(save);
        bytes[random.Next(0, bytes.Length)] = (byte)random.Next(0, 256);
        // Half the cases replace a value between commas, a quarter a stretch of text and a quarter
        // one byte. The last works on raw bytes because the result may not be valid UTF-8.
        return random.Next(0, 4) switch
        {
            0 => bytes,
            1 => Encoding.UTF8.GetBytes(save[..start] + random.Pick(Junk) + save[end..]),
            _ => Encoding.UTF8.GetBytes(string.Join(',', values)),
        };
    }
}
