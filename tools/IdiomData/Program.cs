/*
 * Turns the source folder into table files in the output folder, ending with 0 on success or when
 * --if-stale finds nothing to do, and with 2 on a bad argument or a missing sources folder.
 * Editions are loaded once and generated in parallel, and the bytes of the tables are gathered in
 * memory before the first one is written, so a failure in loading or generation leaves the
 * existing tables as they were. Only missing or differing files are written, and the stamp follows
 * after them.
 */
using System.Diagnostics;
using System.Globalization;
using IdiomData.Generation;
using IdiomData.Output;
using IdiomData.Sources;

// Builds the idiom data files of the four editions from data/sources/: per edition a dictionary,
// a special-setting table and its stage tables of 500 stages. Same sources, same bytes.
//   dotnet run --project tools/IdiomData -- [--out assets/StreamingAssets] [--sources data/sources] [--if-stale]
string outDir = Path.Combine("assets", "StreamingAssets");
string sourcesDir = Path.Combine("data", "sources");
bool ifStale = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard demands a value after the flag: a trailing --out falls through to default and
        // ends the run with 2.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sources" when i + 1 < args.Length: sourcesDir = args[++i]; break;
        case "--if-stale": ifStale = true; break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}; usage: [--out DIR] [--sources DIR] [--if-stale]");
            return 2;
    }
}
if (!Directory.Exists(sourcesDir))
{
    Console.Error.WriteLine($"idiom data: no sources folder {sourcesDir} (run from the repository root or pass --sources)");
    return 2;
}

Directory.CreateDirectory(outDir);
var stamp = new Stamp(outDir, sourcesDir);
if (ifStale && stamp.IsCurrent())
{
    Console.WriteLine($"idiom data in {outDir} is up to date");
    return 0;
}

var watch = Stopwatch.StartNew();
var editions = EditionSources.Load(sourcesDir);
var results = new (Edition Edition, List<(StageRow Row, SpecialRow? Special, BuiltStage Stage)> Stages, StageGenerator Generator)[editions.Count];
// Each iteration fills only its own slot, so results keeps the order of editions whichever
// finishes first.
Parallel.For(0, editions.Count, i =>
{
    var generator = new StageGenerator(editions[i]);
    results[i] = (editions[i], generator.Generate(), generator);
});

var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
foreach (var (edition, stages, _) in results)
{
    files[edition.DictionaryTable.ToLowerInvariant()] = TableWriter.Dictionary(edition);
    files[edition.SpecialTable.ToLowerInvariant()] = TableWriter.Specials(stages.Where(s => s.Special != null).Select(s => s.Special!));
    // Table 1 takes rows 0 to 499, table 2 rows 500 to 999.
    for (int t = 1; t <= edition.TableCount; t++)
        files[edition.StageTable(t).ToLowerInvariant()] = TableWriter.Stages(stages.Skip((t - 1) * 500).Take(500).Select(s => s.Row));
}

int changed = 0;
foreach (var (name, bytes) in files)
{
    string full = Path.Combine(outDir, name);
    if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) continue;
    // The bytes go to a side file first, so a run stopped in mid-write leaves the old table whole
    // under its own name.
    File.WriteAllBytes(full + ".tmp", bytes);
    File.Move(full + ".tmp", full, overwrite: true);
    changed++;
}
foreach (var old in stamp.ListedFiles())
    if (!files.ContainsKey(old) && !old.Contains("..", StringComparison.Ordinal) && File.Exists(Path.Combine(outDir, old)))
        File.Delete(Path.Combine(outDir, old));
stamp.Write(files.Keys);

foreach (var (edition, stages, generator) in results) Console.WriteLine(Statistics.Describe(edition, stages.Select(s => s.Stage).ToList(), generator));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"built {files.Count} idiom data files into {outDir} in {watch.Elapsed.TotalSeconds:0.0} s ({changed} changed, {Environment.ProcessorCount} cores)"));
return 0;
