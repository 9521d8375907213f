/*
 * Checks the texts shown to the player: strengths blurred by intelligence, ordinals and counts,
 * quality words, and formatting under foreign locales. The strength and quality tests pick values
 * on and just past a step, because a step belongs to the band below it.
 */
using System.Globalization;
using Brasswake.Core.Forces;

namespace Brasswake.Core.Tests.Forces;

public sealed class TextTests
{
    /// <summary>
    /// Above 50 the numbers are exact; at 50 and 40 they become bands, at 25 the strength is
    /// unknown and at 20 the text is empty. A band needs more than its step, so at 40 intelligence
    /// 11 guns read as 10+ while 10 tanks are left out.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 51, "3 tanks, 1 gun")]
    [InlineData(1, 0, 0, 51, "1 man")]
    [InlineData(0, 0, 0, 51, "")]
    [InlineData(10_001, 21, 51, 50, "10,000+ men, 20+ tanks, 50+ guns")]
    [InlineData(0, 60, 0, 40, "<1,000 men, 50+ tanks")]
    [InlineData(1000, 10, 11, 40, "<1,000 men, 10+ guns")]
    [InlineData(500, 0, 0, 25, "Unknown strength")]
    [InlineData(0, 9, 0, 20, "")]
    public void Ground_strength_is_as_exact_as_the_intelligence(int men, int tanks, int guns, float intel, string text) =>
        Assert.Equal(text, Utilities.GroundStr(men, tanks, guns, intel));

    /// <summary>
    /// The same count can fall in different bands for the two kinds: 20 gives 10-20 aircraft but
    /// 10+ ships. A count of zero gives an empty text, and the exact form keeps the plural even for
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, 60, "1 aircraft", "1 ships")]
    [InlineData(21, 30, "20+ aircraft", "10+ ships")]
    [InlineData(20, 50, "10-20 aircraft", "10+ ships")]
    [InlineData(10, 30, "5-10 aircraft", "5-10 ships")]
    [InlineData(3, 30, "1-5 aircraft", "3-5 ships")]
    [InlineData(2, 30, "1-5 aircraft", "1-2 ships")]
    [InlineData(2, 25, "Unknown number of aircraft", "Unknown number of ships")]
    [InlineData(0, 60, "", "")]
    public void Air_and_sea_strength_are_as_exact_as_the_intelligence(int count, float intel, string air, string sea) =>
        Assert.Equal((air, sea), (Utilities.AirStr(count, intel), Utilities.SeaStr(count, intel)));

    [Fact]
    public void Ordinals_and_counts_read_as_English()
    {
        // 11 and 112 end in 1 and 2 yet take "th", so the last digit alone cannot decide the
        // ending.
        int[] numbers = [1, 2, 3, 11, 23, 101, 112];

        Assert.Equal("1st 2nd 3rd 11th 23rd 101st 112th", string.Join(' ', numbers.Select(Utilities.Int2Ordinal)));
        Assert.Equal(["", "1 miss", "2 misses"], Enumerable.Range(0, 3).Select(count => Utilities.CountStr(count, "miss")));
    }

    /// <summary>
    /// The word follows the unrounded value: 80.5 already earns the higher word although the number
    /// beside it still reads 80.
    /// </summary>
    [Theory]
    [InlineData(80, "Veteran (80)", "High (80)", "Veteran (80)")]
    [InlineData(80.5, "Elite (80)", "Excellent (80)", "Elite (80)")]
    [InlineData(25, "Militia (25)", "Very low (25)", "Inexperienced (25)")]
    [InlineData(8, "Green (8)", "Terrible (8)", "Green (8)")]
    public void Quality_words_change_just_above_their_steps(float value, string troops, string morale, string pilots)
    {
        Assert.Equal(troops, Division.GetExperienceString(value, showRaw: true));
        Assert.Equal(morale, Division.GetMoraleString(value, showRaw: true));
        Assert.Equal(pilots, Squadron.GetExperienceString(value, showRaw: true));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Texts_do_not_follow_the_machines_locale(string locale)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            Assert.Equal("1,500 men", Utilities.GroundStr(1500, 0, 0, 100));
            // Dates count months from 1900, with January as 1: 41 * 12 + 12 = 504 for December
            // 1941.
            Assert.Equal("December 1941", Utilities.DateIntToText(504));
            Assert.Equal(["+12%", "-10%", "+0%"], new[] { 1.125f, 0.9f, 1 }.Select(Utilities.PercentChangeStr));
            // German uses the point to group digits, so parsing with the machine's locale would
            // not give 1.35 here.
            Assert.Equal(1.35f, DataFile.Read("terrains.csv")[1].Real("defence"));
        }
        finally
        {
            // Restored even when an assertion fails, so that the changed culture does not leak
            // into later code.
            CultureInfo.CurrentCulture = before;
        }
    }
}
