using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vorlane.Layers;

/// <summary>
/// Refuses a name that runs the wrong way: a type of a folder that stands on this one, or beside it, and a reference to a room that
/// this room does not stand on. What stands on what is in <c>src/layers.txt</c>; a file directly in a room's folder stands above all
/// of the room's folders. Only what the code names counts, not what a comment says.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayersAnalyzer : DiagnosticAnalyzer
{
    public const string FileName = "layers.txt";

    private const string Category = "Design";

    internal static readonly DiagnosticDescriptor WrongWay = new(
        "VL0001", "A name runs the wrong way", "{0}/ may not name {1} of {2}/, {3} (see src/" + FileName + ")", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    internal static readonly DiagnosticDescriptor WrongRoom = new(
        "VL0002", "A room references one it does not stand on", "{0} may not reference {1}, {2} (see src/" + FileName + ")", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    internal static readonly DiagnosticDescriptor Unplaced = new(
        "VL0003", "A folder has no place", "{0}/ has no place in [{1}] of src/" + FileName + ": add it to a chain", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    internal static readonly DiagnosticDescriptor Unreadable = new(
        "VL0004", "The layers cannot be read", "src/" + FileName + " {0}", Category, DiagnosticSeverity.Error, isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = [WrongWay, WrongRoom, Unplaced, Unreadable];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GlobalOptions;
        if (!options.TryGetValue("build_property.LayersRoom", out var room) || room.Length == 0
            || !options.TryGetValue("build_property.LayersFolder", out var folder) || folder.Length == 0)
            return;

        var file = context.Options.AdditionalFiles.FirstOrDefault(text => Path.GetFileName(text.Path) == FileName);
        Layering layering;
        try
        {
            layering = Layering.Parse(file?.GetText(context.CancellationToken)?.ToString()
                ?? throw new FormatException("is not among the project's additional files"));
        }
        catch (FormatException error)
        {
            context.RegisterCompilationEndAction(end => end.ReportDiagnostic(Diagnostic.Create(Unreadable, Location.None, error.Message)));
            return;
        }

        if (layering[Layering.Rooms] is { } rooms && rooms.Holds(room))
            context.RegisterCompilationEndAction(end => CheckReferences(end, rooms, room));

        if (layering[room] is { } folders)
            new Folders(context.Compilation, folders, Root(folder)).Register(context);
    }

    private static void CheckReferences(CompilationAnalysisContext context, Layering.Section rooms, string room)
    {
        const string prefix = "Vorlane.";
        foreach (var reference in context.Compilation.ReferencedAssemblyNames)
        {
            if (!reference.Name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            var other = reference.Name.Substring(prefix.Length).ToLowerInvariant();
            if (rooms.Holds(other) && !rooms.MayName(room, other))
                context.ReportDiagnostic(Diagnostic.Create(WrongRoom, Location.None, room, other, rooms.Why(room, other)));
        }
    }

    private static string Root(string folder)
    {
        var full = folder.Replace('\\', '/');
        return full.EndsWith("/", StringComparison.Ordinal) ? full : full + "/";
    }

    /// <summary>The folders of one room: where each file and each of the room's types stands.</summary>
    private sealed class Folders(Compilation compilation, Layering.Section section, string root)
    {
        private readonly ConcurrentDictionary<ITypeSymbol, string[]> typeFolders = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentDictionary<string, bool> unplaced = new(StringComparer.Ordinal);

        public void Register(CompilationStartAnalysisContext context)
        {
            context.RegisterSyntaxTreeAction(CheckPlace);
            context.RegisterSyntaxNodeAction(CheckName, SyntaxKind.IdentifierName, SyntaxKind.GenericName);
        }

        /// <summary>The first folder under the room's own, "" for a file directly in it, null for one that is not checked.</summary>
        private string? FolderOf(SyntaxTree tree)
        {
            var path = tree.FilePath.Replace('\\', '/');
            if (!path.StartsWith(root, StringComparison.Ordinal))
                return null;
            var rest = path.Substring(root.Length);
            var slash = rest.IndexOf('/');
            if (slash < 0)
                return "";
            var folder = rest.Substring(0, slash);
            return folder is "obj" or "bin" ? null : folder;
        }

        private void CheckPlace(SyntaxTreeAnalysisContext context)
        {
            if (FolderOf(context.Tree) is { Length: > 0 } folder && !section.Holds(folder) && unplaced.TryAdd(folder, true))
                context.ReportDiagnostic(Diagnostic.Create(Unplaced, Location.Create(context.Tree, default), folder, section.Name));
        }

        private void CheckName(SyntaxNodeAnalysisContext context)
        {
            var node = (SimpleNameSyntax)context.Node;
            if (node.IsVar || node.IsPartOfStructuredTrivia())
                return;
            if (FolderOf(node.SyntaxTree) is not { Length: > 0 } from || !section.Holds(from))
                return;

            var symbol = context.SemanticModel.GetSymbolInfo(node, context.CancellationToken) is var info && info.Symbol is { } found
                ? found
                : info.CandidateSymbols.FirstOrDefault();
            // An anonymous type is one for the whole compilation, declared wherever its shape first appears.
            if (TypeOf(symbol) is not { IsAnonymousType: false, IsTupleType: false, IsImplicitlyDeclared: false } type
                || !SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly))
                return;

            var folders = typeFolders.GetOrAdd(type, FoldersOf);
            if (folders.Length == 0 || folders.Any(to => to.Length == 0 ? from.Length == 0 : section.Holds(to) && section.MayName(from, to)))
                return;
            var wrong = folders.First(to => to.Length > 0 && section.Holds(to));
            context.ReportDiagnostic(Diagnostic.Create(WrongWay, node.GetLocation(), from, NameOf(type), wrong, section.Why(from, wrong)));
        }

        private static INamedTypeSymbol? TypeOf(ISymbol? symbol) => symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol { MethodKind: MethodKind.LocalFunction } => null,
            IMethodSymbol method => (method.ReducedFrom ?? method).ContainingType?.OriginalDefinition,
            IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };

        // An extension block is a type without a name: the code names the class that declares it.
        private static string NameOf(ITypeSymbol type) =>
            type.Name.Length == 0 && type.ContainingType is { } declaring ? NameOf(declaring) : type.Name;

        // Every folder that holds a part of the type; a type whose parts are all in files that are not checked has none.
        private string[] FoldersOf(ITypeSymbol type)
        {
            var outer = type;
            while (outer.ContainingType is { } containing)
                outer = containing;
            return [.. outer.DeclaringSyntaxReferences.Select(reference => FolderOf(reference.SyntaxTree)).OfType<string>().Distinct()];
        }
    }
}
