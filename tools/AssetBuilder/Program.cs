/*
 * Parses the options, builds atlases and sounds into one OutputFolder, then clears old files,
 * writes the stamp and optionally draws the preview. It returns 0 on success or when nothing
 * needed building, and 2 on a bad argument.
 */
using System.Diagnostics;
using AssetBuilder;

// Draws every sprite into atlases and synthesizes every sound. Same sources, same bytes.
//   dotnet run --project tools/AssetBuilder -- --out assets [--if-stale]
string outDir = "assets";
bool ifStale = false;
string? previewDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard makes a trailing --out without a value fall through to the usage error.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--if-stale": ifStale = true; break;
        case "--preview" when i + 1 < args.Length: previewDir = args[++i]; break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}; usage: --out DIR [--if-stale] [--preview DIR]");
            return 2;
    }
}

var stamp = new Stamp(outDir);
if (ifStale && stamp.IsCurrent())
{
    Console.WriteLine($"assets in {outDir} are up to date");
    return 0;
}

var watch = Stopwatch.StartNew();
var output = new OutputFolder(outDir);
var atlases = AtlasBuilder.Build(Recipes.All(), output);
var sounds = SoundBuilder.Build(SoundRecipes.All(), output);
// Runs after both builders, since anything not yet written counts as stale, and before the new
// stamp is written, since it needs the earlier list.
output.RemoveStale(stamp.ListedFiles());
stamp.Write(output.Written);
if (previewDir != null)
{
    using var preview = new Preview(outDir);
    preview.Write(previewDir);
}
Console.WriteLine($"built {atlases} atlases and {sounds} sounds into {outDir} in {watch.Elapsed.TotalSeconds:0.00} s ({output.Changed} files changed)");
return 0;
