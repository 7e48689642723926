/*
 * Reports an error wherever code asks a stored component or game object only whether it is null.
 * At the start of a compilation it looks up the two engine types and registers a callback for each
 * kind of operation that can test for null. The callbacks pick out the tested operand and hand it
 * to Report, which alone decides whether it is a field or auto-property of a scene type. Unwrap
 * strips implicit conversions on the way, so types and members are judged as they were declared.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Capsules.Analyzers;

/// <summary>
/// Refuses a null test on a kept reference to a scene object (a field or auto-property whose type is a component
/// or a game object): a destroyed object is not null, so the test must read its life through <c>Held</c>
/// (<c>Lives()</c>, <c>Alive()</c>) or an <c>IsAlive</c> pattern. Locals and parameters are what was just looked
/// up or handed over, and are left alone.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class HeldReferenceAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "CAPS001";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A kept scene object is tested for null",
        "'{0}' keeps a scene object that can be destroyed: test it with Lives() or read it with Alive()",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed component or game object still compares as not null; a null test on a kept reference misses it.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel. They can, because the helpers are static and share only
        // SceneTypes, which does not change once built; a mutable field added here would need its
        // own synchronisation.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var component = start.Compilation.GetTypeByMetadataName("Capsules.Engine.Component");
            var gameObject = start.Compilation.GetTypeByMetadataName("Capsules.Engine.GameObject");
            // Without both engine types no callback is registered, so a project that does not use
            // the engine gets no diagnostics.
            if (component == null || gameObject == null) return;
            var kinds = new SceneTypes(component, gameObject);
            start.RegisterOperationAction(c => Binary(c, kinds), OperationKind.Binary);
            start.RegisterOperationAction(c => IsPattern(c, kinds), OperationKind.IsPattern);
            // These forms test for null by their very syntax (?., ?? and ??=), so the operand on
            // the left goes to Report with no further check.
            start.RegisterOperationAction(c => Report(c, kinds, ((IConditionalAccessOperation)c.Operation).Operation),
                OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => Report(c, kinds, ((ICoalesceOperation)c.Operation).Value), OperationKind.Coalesce);
            start.RegisterOperationAction(c => Report(c, kinds, ((ICoalesceAssignmentOperation)c.Operation).Target),
                OperationKind.CoalesceAssignment);
        });
    }

    sealed class SceneTypes
    {
        readonly INamedTypeSymbol component, gameObject;

        public SceneTypes(INamedTypeSymbol component, INamedTypeSymbol gameObject)
        {
            this.component = component;
            this.gameObject = gameObject;
        }

        /// <summary>
        /// A game object must match exactly, while a component matches through its base types: a
        /// Spinner deriving from Component is held. A type parameter is no named type, so it gives
        /// false even when constrained to Component.
        /// </summary>
        public bool Holds(ITypeSymbol? type)
        {
            if (type == null) return false;
            if (SymbolEqualityComparer.Default.Equals(type.OriginalDefinition, gameObject)) return true;
            for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
                if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, component)) return true;
            return false;
        }
    }

    static void Binary(OperationAnalysisContext c, SceneTypes kinds)
    {
        var op = (IBinaryOperation)c.Operation;
        if (op.OperatorKind != BinaryOperatorKind.Equals && op.OperatorKind != BinaryOperatorKind.NotEquals) return;
        // Null may stand on either side, so "door == null" and "null != door" both report door.
        if (IsNull(op.RightOperand)) Report(c, kinds, op.LeftOperand);
        else if (IsNull(op.LeftOperand)) Report(c, kinds, op.RightOperand);
    }

    static void IsPattern(OperationAnalysisContext c, SceneTypes kinds)
    {
        var op = (IIsPatternOperation)c.Operation;
        // The operand's type is read beneath implicit conversions, since the answer for a type
        // pattern depends on the declared type. For "door is not null" the negation is peeled off
        // and the constant null inside decides.
        if (TestsForNull(op.Pattern, Unwrap(op.Value).Type)) Report(c, kinds, op.Value);
    }

    // A pattern that only asks whether the value is there: null, not null, { }, { X: ... } without IsAlive, or its own type.
    static bool TestsForNull(IPatternOperation pattern, ITypeSymbol? valueType) => pattern switch
    {
        INegatedPatternOperation not => TestsForNull(not.Pattern, valueType),
        IConstantPatternOperation constant => IsNull(constant.Value),
        IRecursivePatternOperation recursive => !recursive.PropertySubpatterns.Any(ReadsLife),
        IDeclarationPatternOperation declaration => declaration.MatchesNull == false && Widens(valueType, declaration.MatchedType),
        ITypePatternOperation type => Widens(valueType, type.MatchedType),
        _ => false,
    };

    /// <summary>
    /// Naming the property is enough, whatever value it is matched with: { IsAlive: true } and {
    /// IsAlive: false } both exempt the pattern.
    /// </summary>
    static bool ReadsLife(IPropertySubpatternOperation sub) =>
        sub.Member is IPropertyReferenceOperation { Property.Name: "IsAlive" };

    /// <summary>
    /// True when the pattern's type is the declared type or one of its base classes, because such a
    /// match can then fail only on null. A Spinner field tested with "is Component" is a null test;
    /// a Component field tested with "is Spinner" is a real type test. Interfaces are not on the
    /// base chain and give false.
    /// </summary>
    static bool Widens(ITypeSymbol? from, ITypeSymbol? to)
    {
        for (var t = from; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, to)) return true;
        return false;
    }

    static bool IsNull(IOperation operation)
    {
        var value = Unwrap(operation);
        // HasValue has to be checked as well, because Value is also null for an operand that is no
        // constant at all.
        return value.ConstantValue.HasValue && value.ConstantValue.Value == null;
    }

    /// <summary>
    /// Comparing with null can wrap an operand in implicit conversions, which would hide the field
    /// beneath. An explicit cast ends the loop and stays in place.
    /// </summary>
    static IOperation Unwrap(IOperation operation)
    {
        while (operation is IConversionOperation { IsImplicit: true } conversion) operation = conversion.Operand;
        return operation;
    }

    static void Report(OperationAnalysisContext c, SceneTypes kinds, IOperation operand)
    {
        // Locals, parameters, method results and computed properties leave member null and end
        // here. The type is the declared one, so a field of type object is passed over even if it
        // holds a component.
        var value = Unwrap(operand);
        var member = value switch
        {
            IFieldReferenceOperation field => (ISymbol)field.Field,
            IPropertyReferenceOperation { Property: var property } when IsAutoProperty(property) => property,
            _ => null,
        };
        if (member == null || !kinds.Holds(value.Type)) return;
        c.ReportDiagnostic(Diagnostic.Create(Rule, value.Syntax.GetLocation(), member.Name));
    }

    /// <summary>
    /// The compiler ties an auto-property's backing field to it through AssociatedSymbol; a
    /// property with a hand-written getter over an ordinary field has no such field.
    /// </summary>
    static bool IsAutoProperty(IPropertySymbol property) =>
        property.ContainingType.GetMembers().OfType<IFieldSymbol>()
            .Any(f => SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, property));
}
