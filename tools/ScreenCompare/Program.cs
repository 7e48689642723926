/*
 * Compares a folder of screens with a folder of references, or with --move writes one shifted
 * picture through PictureNudge and stops. The references lead: each is compared under the masks
 * for its name, then pictures without a reference are added as failures. The exit code is 0 when
 * nothing failed, 1 when something did and 2 for wrong arguments.
 */
using ScreenCompare;

using SkiaSharp;

// Compares the screen pictures of a run with the committed references; see tools/visual-test.sh.
if (args is ["--move", var from, var to, var x, var y, var w, var h, var down])
{
    int N(string v) => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture);
    // Create takes a width and height, not a right and bottom edge.
    PictureNudge.Move(from, to, SKRectI.Create(N(x), N(y), N(w), N(h)), N(down));
    return 0;
}
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: ScreenCompare ACTUAL_DIR REFERENCE_DIR FAILURE_DIR");
    Console.Error.WriteLine("       ScreenCompare --move PICTURE OUT X Y WIDTH HEIGHT DOWN");
    return 2;
}
var (actualDir, referenceDir, failureDir) = (args[0], args[1], args[2]);
var masks = MaskFile.Read(Path.Combine(referenceDir, "masks.txt"));
int passed = 0, failed = 0;
// Ordinal sorting keeps the report's order independent of the file system and the culture.
var names = Directory.GetFiles(referenceDir, "*.png").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
foreach (var name in names)
{
    var verdict = PictureComparison.Compare(
        Path.Combine(actualDir, name + ".png"), Path.Combine(referenceDir, name + ".png"), masks.For(name!), failureDir, name!);
    Console.WriteLine($"{(verdict.Same ? "same" : "DIFFERENT")}: {name}: {verdict.Reason}");
    if (verdict.Same) passed++; else failed++;
}
// The loop above sees only names that have a reference, so this second pass is what makes a new
// screen fail.
foreach (var extra in Directory.GetFiles(actualDir, "*.png").Select(Path.GetFileName))
    if (!File.Exists(Path.Combine(referenceDir, extra!)))
    {
        Console.WriteLine($"DIFFERENT: {Path.GetFileNameWithoutExtension(extra)}: no reference (renew with tools/screens.sh --renew)");
        failed++;
    }
Console.WriteLine($"visual: {passed} passed, {failed} failed");
return failed == 0 ? 0 : 1;
