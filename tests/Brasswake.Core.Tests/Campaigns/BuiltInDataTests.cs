/*
 * Checks that the start-up check reads every data table built into the rules, and that it reports
 * a faulty table in plain words. The first test runs LoadAll and compares the files read with
 * those embedded; the second loads a catalogue made to fail.
 */
using System.Reflection;
using System.Runtime.Loader;
using Brasswake.Core.Campaigns;

namespace Brasswake.Core.Tests.Campaigns;

public sealed class BuiltInDataTests
{
    [Fact]
    public void Every_table_is_read_by_the_check_and_passes_it()
    {
        // Other tests have long since loaded the catalogues here: the check runs on the rules loaded afresh, as they start.
        var fresh = new AssemblyLoadContext("starting", isCollectible: true);
        try
        {
            // The second copy of the assembly has its own types and static fields, so its members
            // can be reached only by name through reflection.
            Assembly rules = fresh.LoadFromAssemblyPath(typeof(DataFile).Assembly.Location);
            rules.GetType(typeof(BuiltInData).FullName!)!.GetMethod(nameof(BuiltInData.LoadAll))!.Invoke(null, [Array.Empty<Type>()]);
            PropertyInfo filesRead = rules.GetType(typeof(DataFile).FullName!)!
                .GetProperty(nameof(DataFile.FilesRead), BindingFlags.NonPublic | BindingFlags.Static)!;

            Assert.Empty(rules.GetManifestResourceNames().Except((ICollection<string>)filesRead.GetValue(null)!));
        }
        finally
        {
            fresh.Unload();
        }
    }

    [Fact]
    public void A_fault_met_as_a_catalogue_sets_itself_up_is_told_as_it_stands()
    {
        // .NET wraps an exception from a static initialiser in a TypeInitializationException, here
        // twice, as CarrierGroups sets off Squadrons. Load has to dig out the inner fault.
        var fault = Assert.Throws<InvalidDataException>(() => BuiltInData.Load(typeof(CarrierGroups)));

        Assert.Equal("squadrons.csv, line 3 (VF-3): strength is 'many', not a number.", fault.Message);
    }

    private static class CarrierGroups
    {
        public static readonly int Aircraft = Squadrons.Aircraft;
    }

    private static class Squadrons
    {
        public static readonly int Aircraft =
            DataFile.Parse("squadrons.csv", "name,strength\nVF-2,18\nVF-3,many\n").Sum(squadron => squadron.Whole("strength"));
    }
}
