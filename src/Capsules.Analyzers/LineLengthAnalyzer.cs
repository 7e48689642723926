/*
 * Warns about source lines longer than a limit looked up per file in the analyzer config options.
 * Initialize registers Check for each syntax tree; Check reads the limit, walks the tree's lines
 * and reports CAPS002 on each one that exceeds it, keeping no state between trees because they may
 * be checked concurrently.
 */
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Capsules.Analyzers;

/// <summary>Holds every line to the <c>max_line_length</c> that .editorconfig sets for the file; none set, no limit.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LineLengthAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "CAPS002";
    public const string Key = "max_line_length";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A line is longer than the house style allows",
        "This line is {0} characters long; lines keep to {1}",
        "Style",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Check);
    }

    static void Check(SyntaxTreeAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(context.Tree);
        // NumberStyles.None takes digits only, so a value such as "off" or "-1" fails to parse and
        // leaves the file unchecked, just as a missing key does.
        if (!options.TryGetValue(Key, out var text)
            || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var limit)) return;
        foreach (var line in context.Tree.GetText(context.CancellationToken).Lines)
        {
            // The span leaves out the line break, and a tab counts as one; with a limit of 120, a
            // line of 120 passes and 121 is reported.
            var length = line.Span.Length;
            if (length <= limit) continue;
            var location = Location.Create(context.Tree, line.Span);
            context.ReportDiagnostic(Diagnostic.Create(Rule, location, length, limit));
        }
    }
}
