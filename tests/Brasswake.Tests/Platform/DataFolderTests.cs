/*
 * Puts a file where the data folder should be, then checks that Prepare returns the refusal as a
 * sentence instead of throwing and leaves the file's text untouched.
 */
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform;

namespace Brasswake.Tests.Platform;

public sealed class DataFolderTests
{
    [Fact]
    public void A_data_folder_that_a_file_has_replaced_is_called_a_file_and_is_left_as_it_is()
    {
        using var place = new TemporaryFolder();
        var folder = DataFolder.Named(Path.Combine(place.Path, "saves"));
        File.WriteAllText(folder.Location, "kept");

        Assert.Equal($"The data folder {folder.Location} is a file, not a folder.", folder.Prepare());
        Assert.Equal("kept", File.ReadAllText(folder.Location));
    }
}
