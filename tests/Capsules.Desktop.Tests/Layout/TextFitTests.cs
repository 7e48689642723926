using System.Globalization;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Capsules.Framework.Utils;
using Capsules.Game.Autoplay;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Publisher.Panel;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Desktop.Tests.Layout;

/// <summary>
/// Every text the player can meet, in every language, laid out with the bundled font at its label's size in the
/// label's own box on the design-sized screen (the narrowest the game ever lays out: a narrower window only
/// scales the whole picture down): it must fit the box, and a line may break between words but never inside one.
/// </summary>
public sealed class TextFitTests
{
    public static TheoryData<string> Languages => new() { "ja", "zh", "en" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_overflows_its_box_at_its_font_size(string code)
    {
        var language = TextLanguages.FromCode(code)!.Value;
        var problems = new List<string>();
        // The machine screen with its panels, then the field with its book: each on a host of its own.
        foreach (var screen in new[] { "collection", "book" })
            OnScreen(language, screen, (host, labels) =>
            {
                var items = Component.FindObjectsOfType<Device>().SelectMany(d => Enumerable.Range(0, d.ItemsLength).Select(d.GetItem)).ToList();
                var table = Path.Combine(host.Host.Platform.ContentDirectory, "field", "velko" + TextLanguages.Suffix(language) + ".csv");
                var stages = File.ReadAllLines(table)
                    .Skip(1).Select(l => l.Split(',')).ToList();
                foreach (var (path, label) in labels) Check(problems, path, label, label.Text);
                foreach (var (pathEnd, text) in GameTextCatalog.For(language, items, stages))
                    foreach (var (path, label) in labels.Where(l => l.Path.EndsWith(pathEnd, StringComparison.Ordinal)))
                        Check(problems, path, label, text);
                return labels.Count;
            });
        Assert.True(problems.Count == 0, $"{problems.Count} texts do not fit:\n" + string.Join("\n", problems.Distinct().Take(60)));
    }

    [Fact]
    public void Every_text_of_the_table_finds_its_label()
    {
        var paths = new List<string>();
        foreach (var screen in new[] { "collection", "book" })
            OnScreen(TextLanguage.English, screen, (_, labels) =>
            {
                paths.AddRange(labels.Select(l => l.Path));
                return 0;
            });
        foreach (var pathEnd in GameTextCatalog.For(TextLanguage.English, [], [["1", "a", "b"]]).Select(t => t.PathEnd).Distinct())
            Assert.True(paths.Any(p => p.EndsWith(pathEnd, StringComparison.Ordinal)), $"no label at \"{pathEnd}\"");
    }

    // Opens the screen on a fresh data folder, with the real font measuring, and hands over its live labels.
    static void OnScreen(TextLanguage language, string screen, Func<HeadlessHost, List<(string Path, Label Label)>, int> check)
    {
        var dir = Path.Combine(Path.GetTempPath(), "capsules-fit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = HeadlessGame.Open(dir, 3, TextLanguages.ToSystem(language, SystemLanguage.Other));
            var fonts = new FontLibrary(Path.Combine(host.Host.Platform.ContentDirectory, "fonts"), host.Log);
            host.Host.Graphics.TextMeasurer = new FontTextMeasurer(fonts);
            host.LoadScene(PlayScene.Name);
            var show = ShowScreen.Open(host.Host, screen);
            Assert.True(host.RunUntil(() => show.IsOpen || show.Failed, 60f) && show.IsOpen, $"{screen} did not open");
            // The recommendation panel, in both its shapes, as it opens over the screen.
            WebviewPanelTemplates.Register(host.Host);
            foreach (var template in new[] { SimpleWebview.PortraitTemplate, SimpleWebview.LandscapeTemplate })
                Component.Instantiate(AppResources.LoadTemplate(template)!);
            host.Step(3);
            check(host, Labels());
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static List<(string Path, Label Label)> Labels() =>
        Component.FindObjectsOfType<Label>().Where(l => l.RectTransform != null).Select(l => (l.GameObject.Path, l)).ToList();

    static void Check(List<string> problems, string path, Label label, string text)
    {
        if (text.Length == 0) return;
        var shown = label.Text;
        label.Text = text;
        var layout = label.Layout();
        var box = label.RectTransform!.Rect;
        var lines = Lines(layout);
        label.Text = shown;
        string Say(string what) => string.Create(CultureInfo.InvariantCulture,
            $"{path} ({box.Width:0}x{box.Height:0}, {label.FontSize}px): {what}: \"{text.Replace("\n", "\\n")}\"");
        if (layout.Width > box.Width + 0.5f) problems.Add(Say($"{layout.Width:0} wide"));
        if (layout.Height > box.Height + 0.5f) problems.Add(Say($"{layout.LineCount} lines, {layout.Height:0} high"));
        if (BrokenWord(Plain(label, text), lines) is { } word) problems.Add(Say($"breaks \"{word}\""));
    }

    static string Plain(Label label, string text)
    {
        var spans = new List<StyleSpan>();
        return label.SupportRichText ? RichText.Parse(text, spans) : text;
    }

    static List<string> Lines(TextLayout layout)
    {
        var lines = new List<string>();
        for (int line = 0; line < layout.LineCount; line++)
            lines.Add(string.Concat(layout.Runs.Where(r => r.Line == line).Select(r => r.Text)));
        return lines;
    }

    // Where a line ends and the next begins with letters or digits on both sides, a word was cut.
    static string? BrokenWord(string plain, List<string> lines)
    {
        int at = 0;
        for (int k = 0; k < lines.Count; k++)
        {
            int start = plain.IndexOf(lines[k], at, StringComparison.Ordinal);
            if (start < 0) return null;
            if (k > 0 && start > 0 && IsWordChar(plain[start - 1]) && IsWordChar(plain[start])) return lines[k - 1] + "|" + lines[k];
            at = start + lines[k].Length;
        }
        return null;
    }

    static bool IsWordChar(char c) => c < 0x2E80 && (char.IsLetterOrDigit(c) || c == '\'');
}
