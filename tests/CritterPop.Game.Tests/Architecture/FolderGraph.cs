using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using Assembly = System.Reflection.Assembly;

namespace CritterPop.Game.Tests.Architecture;

/// <summary>
/// Which folder of an assembly uses which, read from the compiled code: every type's namespace names
/// its folder (the build holds namespaces to folders), and each use of a type of another folder is an
/// edge, kept with the types that make it.
/// </summary>
public sealed class FolderGraph
{
    private readonly Dictionary<string, Dictionary<string, SortedSet<string>>> _edges = [];

    private FolderGraph(Assembly assembly, string rootNamespace, IReadOnlyDictionary<string, string> folderOfNamespace)
    {
        RootNamespace = rootNamespace;
        var architecture = new ArchLoader().LoadAssemblies(assembly).Build();
        var assemblyName = assembly.GetName().Name;
        string? FolderOf(IType type)
        {
            if (type.Assembly.Name.Split(',')[0] != assemblyName)
            {
                return null;
            }

            var name = type.Namespace.FullName;
            if (folderOfNamespace.TryGetValue(name, out var folder))
            {
                return folder;
            }

            if (name == rootNamespace)
            {
                return TopLevel;
            }

            return name.StartsWith(rootNamespace + ".", StringComparison.Ordinal) ? name[(rootNamespace.Length + 1)..].Replace('.', '/') : null;
        }

        foreach (var type in architecture.Types)
        {
            if (FolderOf(type) is not { } from)
            {
                continue;
            }

            Folders.Add(from);
            foreach (var dependency in type.Dependencies)
            {
                if (dependency.Target is not GenericParameter && FolderOf(dependency.Target) is { } to && to != from)
                {
                    var targets = _edges.TryGetValue(from, out var found) ? found : _edges[from] = [];
                    var uses = targets.TryGetValue(to, out var known) ? known : targets[to] = [];
                    uses.Add(Outermost(type) + " → " + Outermost(dependency.Target));
                }
            }
        }
    }

    /// <summary>The folder name given to the files at the top of a project.</summary>
    public const string TopLevel = "(top level)";

    public string RootNamespace { get; }

    public SortedSet<string> Folders { get; } = new(StringComparer.Ordinal);

    public static FolderGraph Of(Assembly assembly, string rootNamespace, IReadOnlyDictionary<string, string>? folderOfNamespace = null) =>
        new(assembly, rootNamespace, folderOfNamespace ?? new Dictionary<string, string>());

    /// <summary>The folders <paramref name="folder"/> uses, each with the uses that make the edge ("Type → Type").</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Uses(string folder) =>
        _edges.TryGetValue(folder, out var found) ? found : new Dictionary<string, SortedSet<string>>();

    /// <summary>Every set of two or more folders that reach each other, each set sorted, through the uses <paramref name="counted"/> keeps (from, to, use).</summary>
    public List<List<string>> Cycles(Func<string, string, string, bool> counted)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var cycles = new List<List<string>>();
        void Visit(string folder)
        {
            index[folder] = low[folder] = index.Count;
            stack.Push(folder);
            foreach (var next in Uses(folder).Where(use => use.Value.Any(pair => counted(folder, use.Key, pair))).Select(use => use.Key))
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[folder] = Math.Min(low[folder], low[next]);
                }
                else if (stack.Contains(next))
                {
                    low[folder] = Math.Min(low[folder], index[next]);
                }
            }

            if (low[folder] == index[folder])
            {
                var part = new List<string>();
                string popped;
                do
                {
                    popped = stack.Pop();
                    part.Add(popped);
                }
                while (popped != folder);
                if (part.Count > 1)
                {
                    part.Sort(StringComparer.Ordinal);
                    cycles.Add(part);
                }
            }
        }

        foreach (var folder in Folders.Where(f => !index.ContainsKey(f)))
        {
            Visit(folder);
        }

        return cycles;
    }

    private static string Outermost(IType type)
    {
        var name = type.Name;
        var generic = name.IndexOf('`', StringComparison.Ordinal);
        name = generic >= 0 ? name[..generic] : name;
        var nested = type.FullName.IndexOf('+', StringComparison.Ordinal);
        if (nested >= 0)
        {
            var outer = type.FullName[..nested];
            name = outer[(outer.LastIndexOf('.') + 1)..];
        }

        return name;
    }
}
