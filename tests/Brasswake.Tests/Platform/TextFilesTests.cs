/*
 * Feeds faulty JSON to TextFiles.Parse and checks the whole message of the InvalidDataException:
 * file name, line, JSON path and reason.
 */
using Brasswake.Menu.Content;
using Brasswake.Platform;

namespace Brasswake.Tests.Platform;

public sealed class TextFilesTests
{
    [Theory]
    [InlineData("""
        {
          "Coral Sea": { "headline": "A", "history": [], "task": "B" },
          "Coral Sea": { "headline": "C", "history": [], "task": "D" }
        }
        """, "line 3 ($['Coral Sea']): Duplicate properties not allowed during deserialization.")]
    [InlineData("""
        {
          "Coral Sea": { "headline": "A", "history": [], "headline": "B", "task": "C" }
        }
        """, "line 2 ($['Coral Sea'].headline): Duplicate property 'headline' encountered during deserialization of type "
        + "'Brasswake.Menu.Content.CampaignDescription'.")]
    [InlineData("""
        {
          "Coral Sea": { "headline": "A", "history": [], "task": "B", }
        }
        """, "line 2 ($['Coral Sea']): The JSON object contains a trailing comma at the end which is not supported in this mode. "
        + "Change the reader options.")]
    public void A_faulty_text_is_told_in_one_line_with_its_file_and_place(string text, string where)
    {
        var fault = Assert.Throws<InvalidDataException>(
            () => TextFiles.Parse<Dictionary<string, CampaignDescription>>("Text/campaigns.json", text));

        Assert.Equal($"Text/campaigns.json, {where}", fault.Message);
    }
}
