using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.ArchitectureTests;

/// <summary>
/// The game's sources compiled once more, for reading who names whom. Each type belongs to the
/// subsystem folder it is declared in (the highest one, for a partial type spread over several);
/// the composition root stands above them all.
/// </summary>
public sealed class GameSources
{
    public static readonly string[] Order = ["core", "services", "puzzle_data", "puzzle", "economy", "progression", "legacy", "composition root"];

    /// <summary>
    /// The files that put the game together: the root object, the start-up and its loading page,
    /// the scene list and the process reset. They stand above every subsystem, since they start
    /// and reset them all.
    /// </summary>
    public static readonly string[] CompositionRoot =
    [
        "core/Runtime/GameRoot.cs", "core/Runtime/Login.cs", "core/Runtime/UILoading.cs",
        "core/Runtime/GameScenes.cs", "core/Runtime/GameReset.cs", "GameMain.cs",
    ];

    private static readonly Lazy<GameSources> shared = new(() =>
        ReadKept(RepoRoot.Path("src", "Game"), RepoRoot.Path("obj", "architecture", "game-reading.json")));

    /// <summary>The game's own sources, read once a process (and kept for the next, see <see cref="ReadKept"/>).</summary>
    public static GameSources Shared => shared.Value;

    private static readonly string GlobalUsings = string.Join("\n",
        "global using System;", "global using System.Collections.Generic;", "global using System.IO;",
        "global using System.Linq;", "global using System.Net.Http;", "global using System.Threading;",
        "global using System.Threading.Tasks;");

    public GameSources(string root)
    {
        Root = root;
        files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Relative(f).StartsWith("obj/", StringComparison.Ordinal) && !Relative(f).StartsWith("bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (f, File.ReadAllText(f)))
            .ToList();
        usings = GlobalUsings + ProjectUsings(root);
        compilation = new Lazy<CSharpCompilation>(() =>
        {
            var parse = new CSharpParseOptions(LanguageVersion.Preview);
            var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, parse, path: f.Path))
                .Append(CSharpSyntaxTree.ParseText(usings, parse, path: "GlobalUsings.cs"));
            return CSharpCompilation.Create("GameUnderReading", trees, references.Value.Select(r => r.Metadata),
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        });
    }

    private readonly List<(string Path, string Text)> files;
    private readonly string usings;
    private readonly Lazy<CSharpCompilation> compilation;

    // The same assemblies for every reading in a process: loaded and digested once.
    private static readonly Lazy<List<(string Path, MetadataReference Metadata)>> references =
        new(() => References().Select(r => (r, (MetadataReference)MetadataReference.CreateFromFile(r))).ToList());

    private static readonly Lazy<string> referencesKey = new(() =>
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (var path in references.Value.Select(r => r.Path).Append(typeof(GameSources).Assembly.Location))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(path) + "\0"));
            hash.AppendData(File.ReadAllBytes(path));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    });

    public string Root { get; }

    public CSharpCompilation Compilation => compilation.Value;

    /// <summary>
    /// The sources of <paramref name="root"/>, with the reading kept in <paramref name="keptFile"/>
    /// from an earlier run when nothing it depends on has changed: binding the whole game is nearly
    /// all of this project's time, and the same sources, references and reader always read the
    /// same. Only a reading without errors is kept; delete the file to read afresh.
    /// </summary>
    public static GameSources ReadKept(string root, string keptFile)
    {
        var sources = new GameSources(root);
        string key = sources.InputKey();
        if (KeptReading.TryLoad(keptFile, key) is { } kept)
        {
            sources.upward = kept;
            return sources;
        }
        var read = sources.upward ??= sources.FindUpward();
        if (sources.errors.IsEmpty) KeptReading.Save(keptFile, key, read.Order().ToList());
        return sources;
    }

    /// <summary>
    /// A digest of everything a reading depends on: each source's path and text, the usings, each
    /// referenced assembly's name and bytes, and this reader's own assembly.
    /// </summary>
    public string InputKey()
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        void Add(string text)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(text));
            hash.AppendData([0]);
        }
        foreach (var (path, text) in files)
        {
            Add(Relative(path));
            Add(text);
        }
        Add(usings);
        Add(referencesKey.Value);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>A file's path under src/Game, with forward slashes.</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    public static int Rank(string relativePath)
    {
        if (CompositionRoot.Contains(relativePath, StringComparer.Ordinal)) return Order.Length - 1;
        int slash = relativePath.IndexOf('/');
        int rank = slash < 0 ? -1 : Array.IndexOf(Order, relativePath[..slash]);
        return rank < 0 ? 0 : rank;
    }

    /// <summary>
    /// The subsystem a type of the game belongs to: the lowest folder declaring it, so a partial
    /// type is introduced there and higher folders only add members to it; -1 for a type from elsewhere.
    /// </summary>
    public int Rank(INamedTypeSymbol type) => Lowest(type.OriginalDefinition.DeclaringSyntaxReferences);

    /// <summary>The subsystem of a member: the folder of the file declaring it.</summary>
    public int Rank(ISymbol member) => member is INamedTypeSymbol type ? Rank(type) : Lowest(member.OriginalDefinition.DeclaringSyntaxReferences);

    private int Lowest(ImmutableArray<SyntaxReference> declarations)
    {
        var files = declarations.Select(r => r.SyntaxTree.FilePath).Where(p => p.StartsWith(Root, StringComparison.Ordinal)).ToList();
        return files.Count == 0 ? -1 : files.Min(f => Rank(Relative(f)));
    }

    /// <summary>Every (file, type) pair where a file names a type of a higher subsystem.</summary>
    public List<(string File, string Type, int From, int To)> UpwardReferences() => (upward ??= FindUpward()).Distinct().Order().ToList();

    /// <summary>How many times each file names each higher type.</summary>
    public Dictionary<(string File, string Type), int> UpwardUses() =>
        (upward ??= FindUpward()).GroupBy(r => (r.File, r.Type)).ToDictionary(g => g.Key, g => g.Count());

    private List<(string File, string Type, int From, int To)>? upward;

    // Each naming once, in no particular order.
    private List<(string File, string Type, int From, int To)> FindUpward()
    {
        var found = new System.Collections.Concurrent.ConcurrentBag<(string File, string Type, int From, int To)>();
        var errorsFound = new System.Collections.Concurrent.ConcurrentBag<Diagnostic>();
        // One semantic model per file for both the errors and the names, so each body binds once;
        // files are independent, so they are read side by side.
        Parallel.ForEach(Compilation.SyntaxTrees, tree =>
        {
            var model = Compilation.GetSemanticModel(tree);
            foreach (var d in model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error)) errorsFound.Add(d);
            if (!tree.FilePath.StartsWith(Root, StringComparison.Ordinal)) return;
            string file = Relative(tree.FilePath);
            int from = Rank(file);
            foreach (var node in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (IsQualifierOfLowerNestedType(node, model, from)) continue;
                if (Named(model, node) is not var (symbol, type)) continue;
                int to = Rank(symbol);
                if (to > from) found.Add((file, Name(type), from, to));
            }
        });
        errors = errorsFound.OrderBy(d => d.ToString(), StringComparer.Ordinal).ToImmutableArray();
        return found.ToList();
    }

    /// <summary>Errors of the re-compilation; empty when it reads the game as the build does.</summary>
    public ImmutableArray<Diagnostic> Errors()
    {
        upward ??= FindUpward();
        return errors;
    }

    private ImmutableArray<Diagnostic> errors = ImmutableArray<Diagnostic>.Empty;

    public static string Name(INamedTypeSymbol type) =>
        type.OriginalDefinition.ToDisplayString(SymbolDisplayFormat.CSharpErrorMessageFormat.WithGenericsOptions(SymbolDisplayGenericsOptions.None));

    /// <summary>The symbol a name stands for (the method an extension call reduces from) and the type it belongs to.</summary>
    private static (ISymbol Symbol, INamedTypeSymbol Type)? Named(SemanticModel model, SimpleNameSyntax node)
    {
        var info = model.GetSymbolInfo(node);
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        return symbol switch
        {
            INamedTypeSymbol type => (type, type),
            IMethodSymbol { ReducedFrom: { } extension } => (extension, extension.ContainingType),
            IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol when symbol.ContainingType is { } owner => (symbol, owner),
            _ => null,
        };
    }

    // `Outer.Nested` where Nested is a lower subsystem's type: only the nested type is used.
    private bool IsQualifierOfLowerNestedType(SimpleNameSyntax node, SemanticModel model, int from)
    {
        SyntaxNode? whole = node.Parent switch
        {
            QualifiedNameSyntax q when q.Left == node => q,
            MemberAccessExpressionSyntax m when m.Expression == node => m,
            _ => null,
        };
        return whole != null && model.GetSymbolInfo(whole).Symbol is INamedTypeSymbol nested
            && nested.ContainingType != null && Rank(nested) <= from;
    }

    // The project's own global usings (its <Using Include="..."/> items).
    private static string ProjectUsings(string root)
    {
        string project = Path.Combine(root, "Game.csproj");
        if (!File.Exists(project)) return "";
        return string.Concat(System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(project), "<Using Include=\"([^\"]+)\"")
            .Select(m => "\nglobal using " + m.Groups[1].Value + ";"));
    }

    private static IEnumerable<string> References()
    {
        var tpa = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var mine = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll")
            .Where(f => Path.GetFileName(f) is not "Game.dll" and not "Game.ArchitectureTests.dll");
        return tpa.Concat(mine).DistinctBy(Path.GetFileName).Where(f => Path.GetFileName(f) != "Game.dll");
    }

    /// <summary>A reading kept on disk: the key of its inputs and every naming it found.</summary>
    private sealed record KeptReading(string Key, List<KeptNaming> Upward)
    {
        public static List<(string File, string Type, int From, int To)>? TryLoad(string file, string key)
        {
            try
            {
                if (!File.Exists(file)) return null;
                var kept = System.Text.Json.JsonSerializer.Deserialize<KeptReading>(File.ReadAllText(file));
                if (kept?.Key != key || kept.Upward == null) return null;
                return kept.Upward.Select(n => (n.File, n.Type, n.From, n.To)).ToList();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                // A broken or unreadable file is only a reading to do again.
                Console.Error.WriteLine($"architecture tests: the kept reading {file} is unreadable ({e.Message}); reading the sources again");
                return null;
            }
        }

        public static void Save(string file, string key, List<(string File, string Type, int From, int To)> upward)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                string part = file + "." + Environment.ProcessId + ".part";
                File.WriteAllText(part, System.Text.Json.JsonSerializer.Serialize(new KeptReading(key, upward.Select(u => new KeptNaming(u.File, u.Type, u.From, u.To)).ToList())));
                File.Move(part, file, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"architecture tests: could not keep the reading in {file} ({e.Message})");
            }
        }
    }

    private sealed record KeptNaming(string File, string Type, int From, int To);
}
