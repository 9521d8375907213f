using System.Reflection;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// A project's folders in the order of its table in <c>docs/architecture.md</c>, where each uses only those above it.
/// The row <c>(root)</c> stands for the files beside the folders.
/// </summary>
internal sealed class FolderOrder
{
    private const string RootRow = "(root)";

    private readonly string rootNamespace;
    private readonly List<string> folders;

    private FolderOrder(string rootNamespace, List<string> folders)
    {
        this.rootNamespace = rootNamespace;
        this.folders = folders;
    }

    public IReadOnlyList<string> Folders => folders;

    public static string Architecture => File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));

    /// <summary>The table under the heading that names the project's folder, such as <c>src/Brasswake</c>.</summary>
    public static FolderOrder Of(Assembly assembly, string project)
    {
        string[] section = Architecture.Split("\n## ")
            .Single(part => part.Split('\n')[0].EndsWith($"`{project}`", StringComparison.Ordinal)).Split('\n');
        List<string> folders =
        [
            .. section.Where(line => line.StartsWith("| ", StringComparison.Ordinal))
                .Select(line => line.Split('|')[1].Trim().Trim('`'))
                .Where(cell => cell is not ("Folder" or "---")),
        ];
        return new FolderOrder(assembly.GetName().Name!, folders);
    }

    /// <summary>
    /// Each reference from a type to one in a later folder, unless <paramref name="allowed"/> lets that type use that folder.
    /// A type of the assembly that lies outside every folder, as the compiler's own may, must use none of them.
    /// </summary>
    public IEnumerable<string> Breaches(CodeReferences code, ILookup<string, string> allowed)
    {
        foreach ((string user, HashSet<string> used) in code.Uses)
        {
            int? rank = RankOf(user);
            foreach (string type in used.Where(code.Uses.ContainsKey).Order(StringComparer.Ordinal))
            {
                if (RankOf(type) is int later && (rank is not int own || later > own) && !allowed[user].Contains(FolderOf(type)))
                {
                    yield return $"{user} ({FolderOf(user) ?? "no folder"}) uses {type} ({FolderOf(type)})";
                }
            }
        }
    }

    private int? RankOf(string type) => FolderOf(type) is string folder
        ? folders.IndexOf(folder) is >= 0 and int rank
            ? rank
            : throw new InvalidOperationException($"{folder}, the folder of {type}, is missing from docs/architecture.md.")
        : null;

    private string? FolderOf(string type)
    {
        if (!type.StartsWith($"{rootNamespace}.", StringComparison.Ordinal))
        {
            return null;
        }

        string[] path = type[(rootNamespace.Length + 1)..].Split('.');
        return path.Length > 1 ? path[0] : RootRow;
    }

    /// <summary>A file's path from the repository's root, with forward slashes, wherever the repository was cloned.</summary>
    public static string InRepository(string file) => Path.GetRelativePath(RepositoryRoot(), file).Replace('\\', '/');

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Brasswake.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return folder.FullName;
    }
}
