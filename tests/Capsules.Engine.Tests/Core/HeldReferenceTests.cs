/*
 * Checks both sides of one rule: a reference to a destroyed scene object is not null, so it must
 * be asked whether it lives. One test destroys an object in a headless host and asks through the
 * component, the object, a bound callback and a list. The other compiles small snippets in memory,
 * runs the analyzer over them and compares the names it reports with the expected ones.
 */
using System.Collections.Immutable;
using Capsules.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Capsules.Engine.Tests.Core;

public sealed class HeldReferenceTests
{
    /// <summary>
    /// Gives the test a component with no behaviour of its own, whose inherited method can serve as
    /// a bound callback.
    /// </summary>
    sealed class Probe : Component { }

    [Fact]
    public void A_destroyed_component_object_and_callback_count_as_gone_once_the_frame_ends()
    {
        using var h = new HeadlessHost();
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        Action bound = probe.StopAllRoutines;
        var list = new List<Probe> { probe, new GameObject("other").AddComponent<Probe>() };
        Assert.True(probe.Lives() && obj.Lives() && bound.Lives());

        // Destroying the object takes its component and the delegate bound to it along; the test
        // looks after the step, when the frame has ended.
        Component.Destroy(obj);
        h.Step();
        Assert.False(probe.Lives() || obj.Lives() || bound.Lives());
        Assert.Null(probe.Alive());
        Assert.Null(obj.Alive());
        list.RemoveDead();
        Assert.Equal("other", Assert.Single(list).Name);
        // Lives can be called on a null reference and answers false, so one call covers both
        // absent and destroyed.
        Assert.False(((Probe?)null).Lives());
    }

    /// <summary>
    /// Leaves the method and class open for the snippet. The fields and the property are kept
    /// references; the parameter given is the counterexample that may be compared with null.
    /// </summary>
    const string Header = """
        using Capsules.Engine;
        sealed class Box : Component { public Label? shown; }
        sealed class Keeper : Component
        {
            Box? box;
            GameObject? held;
            Box? Auto { get; set; }
            System.Collections.Generic.List<Box> waiting = new();
            string? note;
            void Check(Box? given)
            {
        """;

    /// <summary>
    /// The second value lists the refused members in the order reported, joined by commas; an empty
    /// string means the snippet passes. Strings, list elements, parameters and a bare var pattern
    /// are among the passing cases.
    /// </summary>
    [Theory]
    [InlineData("if (box != null) box.Enabled = false;", "box")]
    [InlineData("if (null == box) return;", "box")]
    [InlineData("if (box is null) return;", "box")]
    [InlineData("if (box is not null) box.Enabled = false;", "box")]
    [InlineData("if (box is { } b) b.Enabled = false;", "box")]
    [InlineData("if (box is { Enabled: true }) return;", "box")]
    [InlineData("if (box is Box b) b.Enabled = false;", "box")]
    [InlineData("box?.StopAllRoutines();", "box")]
    [InlineData("var b = box ?? given;", "box")]
    [InlineData("box ??= given;", "box")]
    [InlineData("if (held != null) return;", "held")]
    [InlineData("if (Auto != null) return;", "Auto")]
    [InlineData("var s = box?.shown?.Text;", "box,shown")]
    [InlineData("if (box.Lives()) box.Enabled = false;", "")]
    [InlineData("box.Alive()?.StopAllRoutines();", "")]
    [InlineData("if (box is { IsAlive: true }) return;", "")]
    [InlineData("if (box is not { IsAlive: true }) return;", "")]
    [InlineData("if (given != null) given.Enabled = false;", "")]
    [InlineData("if (note != null || waiting[0] != null) return;", "")]
    [InlineData("if (box is var any) return;", "")]
    public async Task A_null_test_on_a_kept_scene_object_is_refused(string body, string refused)
    {
        // The two closing braces end the method and the class that Header opened.
        var source = Header + body + "\n    }\n}\n";
        var compilation = CSharpCompilation.Create("Probe",
            new[] { CSharpSyntaxTree.ParseText(source) },
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet that does not compile could yield no diagnostics and pass as accepted, so
        // errors stop the test here; warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var diagnostics = await compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new HeldReferenceAnalyzer()))
            .GetAnalyzerDiagnosticsAsync();
        // The member name is the text between the first two single quotes of the message; a
        // message without a quote would throw here.
        var found = diagnostics
            .Where(d => d.Id == HeldReferenceAnalyzer.Id)
            .Select(d => d.GetMessage().Split('\'')[1]);
        Assert.Equal(refused, string.Join(",", found));
    }

    /// <summary>
    /// The runtime lists its assemblies in one string split by the platform's path separator. The
    /// System ones and netstandard supply the base types, and the engine's own assembly supplies
    /// Component.
    /// </summary>
    static IEnumerable<MetadataReference> References() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p).StartsWith("System.", StringComparison.Ordinal) || Path.GetFileName(p) == "netstandard.dll")
            .Append(typeof(Component).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
}
