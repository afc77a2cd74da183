using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Vorlane.Layers.Tests;

/// <summary>Compiles a small room in memory, its files in folders, and runs the analyzer as the build would.</summary>
public sealed class LayersAnalyzerTests
{
    /// <summary>
    /// [src] orders the rooms, and the section named after a room orders its folders. In clans,
    /// chat stands on core; clans and game share a step, so neither may reference the other.
    /// </summary>
    private const string Layers = """
        [src]
        framework <- clans game
        [clans]
        core <- chat
        [game]
        core <- ui
        """;

    private const string Core = """
        namespace Room;
        public sealed class Member { public string Name = ""; }
        """;

    [Fact]
    public async Task A_lower_folder_that_names_a_higher_ones_type_or_member_fails()
    {
        // Show names Feed once, as its return type, and Count names Feed, Limit and Items: four
        // findings. Setup.cs lies in no folder and may name both sides. Shapes.cs builds an
        // anonymous type of the same shape as the one in Feed, which the compiler merges into one
        // type, so core/ must not be blamed for it.
        var found = await Analyse("clans", ("core/Member.cs", Core), ("core/Roster.cs", """
            namespace Room;
            /// <summary>Shown by <see cref="Feed"/>, which a comment may name.</summary>
            internal static class Roster
            {
                public static Feed Show() => new();
                public static int Count() { var feed = Show(); return Feed.Limit + feed.Items; }
            }
            """), ("chat/Feed.cs", """
            namespace Room;
            public sealed class Feed
            {
                public const int Limit = 3;
                public int Items => new Member().Name.Length;
                public object Shape => new { Items };
            }
            """), ("Setup.cs", "namespace Room; static class Setup { static object Both() => (new Feed(), new Member()); }"),
            ("core/Shapes.cs", "namespace Room; static class Shapes { public static object Same() => new { Items = 1 }; }"));

        // Each name written counts once (the type, its constant, its property); the comment, the implicit type and the shared
        // anonymous type do not.
        Assert.Equal(
            ["VL0001 core/Roster.cs:5 core/ may not name Feed of chat/, which stands on it (see src/layers.txt)",
             "VL0001 core/Roster.cs:6 core/ may not name Feed of chat/, which stands on it (see src/layers.txt)",
             "VL0001 core/Roster.cs:6 core/ may not name Feed of chat/, which stands on it (see src/layers.txt)",
             "VL0001 core/Roster.cs:6 core/ may not name Feed of chat/, which stands on it (see src/layers.txt)"],
            found);
    }

    [Fact]
    public async Task An_extension_member_is_named_by_the_class_that_declares_it()
    {
        // Covers an extension property and method from an extension block and a classic extension
        // method. The call sites never write Greetings, yet each of the three must be reported
        // under that class, not under the block or the member.
        var found = await Analyse("clans", ("core/Member.cs", Core), ("chat/Greetings.cs", """
            namespace Room;
            public static class Greetings
            {
                extension(Member member)
                {
                    public string Hello => "Hello, " + member.Name;
                    public string Bye() => "Bye, " + member.Name;
                }

                public static string Wave(this Member member) => member.Name;
            }
            """), ("core/Door.cs", """
            namespace Room;
            internal static class Door
            {
                public static string Greet(Member member) => member.Hello + member.Bye() + member.Wave();
            }
            """));

        Assert.Equal(
            ["VL0001 core/Door.cs:4 core/ may not name Greetings of chat/, which stands on it (see src/layers.txt)",
             "VL0001 core/Door.cs:4 core/ may not name Greetings of chat/, which stands on it (see src/layers.txt)",
             "VL0001 core/Door.cs:4 core/ may not name Greetings of chat/, which stands on it (see src/layers.txt)"],
            found);
    }

    [Fact]
    public async Task A_folder_with_no_place_and_a_room_that_does_not_stand_on_another_fail()
    {
        // A reference made straight from a compilation, with nothing written to disk. The finding
        // below calls it clans, after the assembly name Vorlane.Clans.
        var clans = CSharpCompilation.Create("Vorlane.Clans", [CSharpSyntaxTree.ParseText("public class Clan {}")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)], new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

        // ui/ has a place in [game] and passes; kit/ has none. The reference fails because game
        // and clans share a step.
        var found = await Analyse("game", [clans.ToMetadataReference()], ("ui/Panel.cs", "class Panel {}"), ("kit/Look.cs", "class Look {}"));

        // Sorted by text here, because the finding about the reference has no place in the source
        // and Analyse sorts by position.
        Assert.Equal(
            ["VL0002 game may not reference clans, which it does not stand on (see src/layers.txt)",
             "VL0003 kit/Look.cs:1 kit/ has no place in [game] of src/layers.txt: add it to a chain"],
            found.Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task An_unreadable_file_fails_the_build_rather_than_checking_nothing()
    {
        // core and chat each stand on the other, so no order can be drawn from the text. The
        // source itself breaks no rule, which leaves the unreadable file as the single finding.
        var found = await Analyse("clans", [], "[clans]\ncore <- chat\nchat <- core\n", ("core/Member.cs", Core));

        Assert.Equal(["VL0004 src/layers.txt [clans]: core and chat stand on each other"], found);
    }

    private static Task<string[]> Analyse(string room, params (string Path, string Text)[] files) => Analyse(room, [], files);

    /// <summary>
    /// Lets a test add references while keeping the shared layers text.
    /// </summary>
    private static Task<string[]> Analyse(string room, MetadataReference[] references, params (string Path, string Text)[] files) =>
        Analyse(room, references, Layers, files);

    /// <summary>
    /// Gives lines such as "VL0001 core/Door.cs:4 message", or the id and message alone for a
    /// finding outside the source. They are sorted by offset within their own file, so findings
    /// from several files can interleave and a test that expects them should sort for itself.
    /// </summary>
    private static async Task<string[]> Analyse(
        string room, MetadataReference[] references, string layers, params (string Path, string Text)[] files)
    {
        // Put in front of the file paths, given to the analyzer as the room's folder and cut off
        // again in the findings; the closing slash keeps the rest relative. The Preview language
        // version admits extension blocks, and DocumentationMode.Diagnose has the compiler check
        // doc comments, so that a cref is a real reference the analyzer could meet.
        const string root = "/repo/src/room/";
        var compilation = CSharpCompilation.Create(
            "Room",
            files.Select(file => CSharpSyntaxTree.ParseText(file.Text, CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview).WithDocumentationMode(DocumentationMode.Diagnose), root + file.Path)),
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. references],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A sample with a mistake in it could lose findings because its names do not bind, so
        // compile errors fail the test first.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        // The analyzer gets its settings the way a build passes them on: MSBuild properties appear
        // as build_property keys, and the layers file is an additional file, here one folder above
        // the room.
        var options = new AnalyzerOptions(
            [new Text("/repo/src/" + LayersAnalyzer.FileName, layers)],
            new Options(new Dictionary<string, string> { ["build_property.LayersRoom"] = room, ["build_property.LayersFolder"] = root }));
        var found = await compilation.WithAnalyzers([new LayersAnalyzer()], options).GetAnalyzerDiagnosticsAsync();
        return [.. found.OrderBy(diagnostic => diagnostic.Location.SourceSpan.Start).Select(diagnostic => diagnostic.Location.IsInSource
            ? $"{diagnostic.Id} {diagnostic.Location.SourceTree!.FilePath[root.Length..]}:{diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1} {diagnostic.GetMessage(CultureInfo.InvariantCulture)}"
            : $"{diagnostic.Id} {diagnostic.GetMessage(CultureInfo.InvariantCulture)}")];
    }

    /// <summary>
    /// An additional file held in memory; its path need not exist on disk.
    /// </summary>
    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>
    /// Answers with the same values globally, for a syntax tree and for an additional file, so it
    /// makes no difference which of them the analyzer asks.
    /// </summary>
    private sealed class Options(Dictionary<string, string> values) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Values(values);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => GlobalOptions;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => GlobalOptions;
    }

    private sealed class Values(Dictionary<string, string> values) : AnalyzerConfigOptions
    {
        /// <summary>
        /// An unknown key gives false and null, so a property left out of the dictionary looks
        /// unset.
        /// </summary>
        public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => values.TryGetValue(key, out value);
    }
}
