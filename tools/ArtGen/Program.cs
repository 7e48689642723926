using ArtGen;

// Draws every picture of the game and writes the atlases, the sprite list and the window icon to data/art
// (or to the folder after "--out"). "--contact-sheet" also writes one overview picture of all atlases.
var root = Repo.Root();
var data = Path.Combine(root, "data");
int outArg = Array.IndexOf(args, "--out");
var outDir = outArg >= 0 && outArg + 1 < args.Length ? args[outArg + 1] : Path.Combine(data, "art");
Directory.CreateDirectory(outDir);
// Everything in data/art is ours to write: clear it so no page of an earlier, larger layout lingers.
foreach (var old in Directory.GetFiles(outDir)) File.Delete(old);

var catalogues = Catalogue.LoadAll(Path.Combine(data, "machines"));
var atlases = new List<Atlas>
{
    ItemsAtlas.Build(catalogues),
    VelkoAtlas.Build(),
    MachinesAtlas.Build(),
    CapsulesAtlas.Build(),
    EffectsAtlas.Build(),
    FieldAtlas.Build(),
    UiAtlas.Build(),
    PublisherAtlas.Build(),
};

var seen = new HashSet<string>(StringComparer.Ordinal);
foreach (var atlas in atlases)
    foreach (var s in atlas.Sprites)
        if (!seen.Add(s.Name)) throw new InvalidOperationException($"sprite {s.Name} is in two atlases");

foreach (var atlas in atlases)
{
    atlas.Pack();
    atlas.Write(outDir);
    Console.WriteLine($"{atlas.Name}: {atlas.Sprites.Count} sprites on {atlas.Pages.Count} page(s)");
}
SpriteList.Write(Path.Combine(outDir, "sprite-names.txt"), atlases);
Png.Write(Path.Combine(outDir, "icon.png"), Icon.Draw(256));
if (args.Contains("--contact-sheet"))
{
    Png.Write(Path.Combine(outDir, "contact-sheet.png"), ContactSheet.Draw(atlases));
    Console.WriteLine("contact-sheet.png written");
}
