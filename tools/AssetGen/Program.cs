/*
 * Renders picture and sound assets from recipes and writes them under the folder given as the
 * first argument. Recipes are narrowed by path prefix, then made in parallel, one file per recipe.
 * Sizes are reported in separate sequential loops afterwards, so the listing keeps recipe order.
 * The painted canvases stay in memory because the optional contact sheet is drawn from them at the
 * end.
 */
using ScratchCards.AssetGen;
using ScratchCards.AssetGen.Art;
using ScratchCards.AssetGen.Audio;
using ScratchCards.AssetGen.Encoding;
using ScratchCards.AssetGen.Painting;

// usage: AssetGen <assets folder> [--contact <sheet.png>] [--cell <pixels>] [--only <path prefix>]
if (args.Length < 1 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: AssetGen <assets folder> [--contact <sheet.png>] [--cell <pixels>] [--only <path prefix>]");
    return 2;
}

string root = Path.GetFullPath(args[0]);
string? Option(string name)
{
    // A name given last, with no value after it, counts as absent.
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

string? contactPath = Option("--contact");
string only = Option("--only") ?? "";

var images = ImageRecipes.All().Where(r => r.Path.StartsWith(only, StringComparison.Ordinal)).ToList();
var canvases = new Canvas[images.Count];
Parallel.For(0, images.Count, i =>
{
    var recipe = images[i];
    var canvas = new Canvas(recipe.Width, recipe.Height);
    recipe.Paint(canvas);
    canvas.ResetView();
    // Each iteration fills only its own slot, so no lock is needed and the sheet follows recipe
    // order.
    canvases[i] = canvas;
    string file = Path.Combine(root, recipe.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, PngWriter.Encode(canvas.Width, canvas.Height, canvas.ToRgba8(recipe.Clear)));
});

// An --only prefix that leaves out the icon picture also skips the .ico, which wraps the PNG just
// written.
if (images.Find(r => r.Path == AppIcon.PngPath) is { } icon)
{
    File.WriteAllBytes(Path.Combine(root, AppIcon.IcoPath), IcoWriter.Wrap(File.ReadAllBytes(Path.Combine(root, icon.Path)), icon.Width, icon.Height));
}

long total = 0;
foreach (var recipe in images)
{
    long size = new FileInfo(Path.Combine(root, recipe.Path)).Length;
    total += size;
    Console.WriteLine($"{recipe.Path,-52} {recipe.Width,4}x{recipe.Height,-4} {size,8:N0} B");
}

var sounds = SoundRecipes.All().Where(r => r.Path.StartsWith(only, StringComparison.Ordinal)).ToList();
Parallel.ForEach(sounds, recipe =>
{
    string file = Path.Combine(root, recipe.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, WavWriter.Encode(recipe.Make()));
});

foreach (var recipe in sounds)
{
    long size = new FileInfo(Path.Combine(root, recipe.Path)).Length;
    total += size;
    // 44 header bytes and 2 bytes per sample: 2,044 bytes count as 1,000 samples.
    Console.WriteLine($"{recipe.Path,-52} {(size - 44) / 2.0 / WavWriter.SampleRate,8:0.00} s {size,8:N0} B");
}

Console.WriteLine($"{images.Count} pictures, {sounds.Count} sounds, {total:N0} bytes");

if (contactPath is not null)
{
    int cell = int.TryParse(Option("--cell"), out int px) ? px : 180;
    // Columns fill 2160 pixels, held to 1..12: cell 180 gives 12, 500 gives 4, 3000 gives 0,
    // raised to 1.
    var sheet = ContactSheet.Render(canvases, cell, Math.Max(1, Math.Min(12, 2160 / cell)));
    File.WriteAllBytes(contactPath, PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba8()));
    Console.WriteLine($"contact sheet: {contactPath}");
}

return 0;
