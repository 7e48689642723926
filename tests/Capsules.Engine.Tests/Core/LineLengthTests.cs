using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using Capsules.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Capsules.Engine.Tests.Core;

public sealed class LineLengthTests
{
    /// <summary>
    /// The trailing number in each field line is that line's full length, indent and comment
    /// included.
    /// </summary>
    const string Source = "class A\n{\n    int b;         // 24\n    int c;        // 23\n}\n";

    /// <summary>
    /// A line exactly at the limit passes: 23 reports the line of 24 but not the one of 23. Without
    /// a limit nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("23", "3:24")]
    [InlineData("22", "3:24,4:23")]
    [InlineData("24", "")]
    [InlineData(null, "")]
    public async Task Lines_past_the_configured_length_are_reported(string? limit, string expected)
    {
        var compilation = CSharpCompilation.Create("Probe", [CSharpSyntaxTree.ParseText(Source)]);
        var options = new AnalyzerOptions(ImmutableArray<AdditionalText>.Empty, new Config(limit));
        var diagnostics = await compilation.WithAnalyzers([new LineLengthAnalyzer()], options).GetAnalyzerDiagnosticsAsync();
        // Roslyn counts lines from zero, hence the + 1; the span's length shows that the whole
        // line is marked.
        var found = diagnostics.Select(d => $"{d.Location.GetLineSpan().StartLinePosition.Line + 1}:{d.Location.SourceSpan.Length}");
        Assert.Equal(expected, string.Join(",", found));
    }

    sealed class Config(string? limit) : AnalyzerConfigOptionsProvider
    {
        readonly Values values = new(limit);
        public override AnalyzerConfigOptions GlobalOptions => values;
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => values;
        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => values;
    }

    sealed class Values(string? limit) : AnalyzerConfigOptions
    {
        public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value)
        {
            // A null limit makes the key itself look absent, the same answer other keys get.
            value = key == LineLengthAnalyzer.Key ? limit : null;
            return value != null;
        }
    }
}
