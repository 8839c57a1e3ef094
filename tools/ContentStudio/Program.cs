using Kolbex.ContentStudio;

// ContentStudio [--out DIR] [--server-data DIR] [--maker-domain HOST] [--no-check]: writes the whole resource store (default:
// the repository's content folder, found by walking up to Kolbex.sln) and the maker server's seeded data folder
// (default: server/MakerServer/data of the repository, when the resource store goes to the repository).
// The geometry and instruction checks run on every model first and a finding stops the run (exit 1) before anything
// is written; --no-check skips them (a quicker run while a recipe is being worked on; never for committed content).
// ContentStudio --benchmark-models DIR: writes only the synthetic models of the window benchmark into DIR.
string? outDir = null, serverData = null;
string domain = Studio.DefaultMakerDomain;
bool check = true;
if (args.Length == 1 && args[0] == "--check-recipes")
{
    foreach (string problem in Studio.CheckRecipes()) Console.WriteLine(problem);
    return 0;
}
if (args.Length == 2 && args[0] == "--benchmark-models")
{
    Console.WriteLine(Kolbex.ContentStudio.Models.BenchmarkModels.WriteTo(args[1]) + " -> " + args[1]);
    return 0;
}
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
    else if (args[i] == "--maker-domain" && i + 1 < args.Length) domain = args[++i];
    else if (args[i] == "--server-data" && i + 1 < args.Length) serverData = args[++i];
    else if (args[i] == "--no-check") check = false;
    else
    {
        Console.Error.WriteLine("usage: ContentStudio [--out DIR] [--server-data DIR] [--maker-domain HOST] [--no-check] | --benchmark-models DIR");
        return 2;
    }
}
if (outDir is null)
{
    outDir = Studio.FindRepositoryContent(Directory.GetCurrentDirectory()) ?? Studio.FindRepositoryContent(AppContext.BaseDirectory);
    if (outDir is not null) serverData ??= Path.Combine(Path.GetDirectoryName(outDir)!, "server", "MakerServer", "data");
}
if (outDir is null)
{
    Console.Error.WriteLine("no repository found; give --out DIR");
    return 2;
}
var sw = System.Diagnostics.Stopwatch.StartNew();
string summary;
try
{
    summary = Studio.Generate(outDir, domain, check);
}
catch (ContentCheckFailedException failed)
{
    foreach (var f in failed.Faults) Console.Error.WriteLine($"{f.Kind}  {f.Resource}  {f.Message}");
    Console.Error.WriteLine(failed.Message);
    return 1;
}
Console.WriteLine($"{summary} in {sw.ElapsedMilliseconds} ms -> {outDir}");
if (serverData is not null)
{
    Kolbex.ContentStudio.Users.MakerServerData.Write(serverData, domain);
    Console.WriteLine($"{Kolbex.ContentStudio.Users.MakerServerData.Models.Count} user models, the house ad and the remote settings -> {serverData}");
}
return 0;
