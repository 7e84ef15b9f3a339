using NightNursery.Tools.Art;
using NightNursery.Tools.Art.Textures;

// Renders every SVG under art/ into the PNG at the same path under the game's content folder, and
// paints every procedural texture source (art/**/*.json) the same way:
// `dotnet run --project tools/Art` (all), or with part of a path to render only those files.
var root = Repository.Root();
var renderer = new SvgRenderer(Path.Combine(root, "src", "NightNursery", "content", "Fonts", "FontMain-CN.ttf"));
var sources = Path.Combine(root, "art");
var content = Path.Combine(root, "src", "NightNursery", "content");
var rendered = 0;
foreach (var source in Directory.EnumerateFiles(sources, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
{
    var relative = Path.GetRelativePath(sources, source).Replace('\\', '/');
    if (args.Length > 0 && !args.Any(a => relative.Contains(a, StringComparison.Ordinal)))
    {
        continue;
    }

    var target = Path.Combine(content, Path.ChangeExtension(relative, ".png"));
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    var (width, height) = renderer.Render(File.ReadAllText(source), target);
    Console.WriteLine($"{relative} -> {Path.GetRelativePath(root, target)} ({width}x{height})");
    rendered++;
}

foreach (var source in Directory.EnumerateFiles(sources, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
{
    var relative = Path.GetRelativePath(sources, source).Replace('\\', '/');
    if (args.Length > 0 && !args.Any(a => relative.Contains(a, StringComparison.Ordinal)))
    {
        continue;
    }

    var target = Path.Combine(content, Path.ChangeExtension(relative, ".png"));
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    var recipe = TextureRecipe.Load(source);
    TexturePainter.Render(recipe, target);
    Console.WriteLine($"{relative} -> {Path.GetRelativePath(root, target)} ({recipe.Size}x{recipe.Size}, {recipe.Painter})");
    rendered++;
}

Console.WriteLine($"{rendered} pictures rendered.");
return rendered > 0 ? 0 : 1;
