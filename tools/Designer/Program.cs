using ZigzagKick.Designer;

// Writes every season file into the content folder (the repository's "content" unless another is given):
//   dotnet run --project tools/Designer -- content
var folder = args.Length > 0 ? args[0] : "content";
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"{folder}: no such folder");
    return 1;
}
foreach (var (name, text) in SeasonWriter.All())
    File.WriteAllText(Path.Combine(folder, name), text);
Console.WriteLine($"{Seasons.All.Count} seasons written to {folder}");
return 0;
