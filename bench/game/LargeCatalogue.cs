using Vorlane.Pack;

namespace Vorlane.Bench;

/// <summary>The game with many long stories added, each with a cover of its own, against the game as it is shipped.</summary>
internal static class LargeCatalogue
{
    private const int Stories = 40;
    private const int Chapters = 10;
    private const int StepsInChapter = 200;

    private static readonly string[] Speakers = ["narrator", "hero smile", "rowan happy", "rowan", "hero thinks sad"];

    public static async Task<Figure[]> Run()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bench-");
        try
        {
            var (sources, packed) = (Path.Combine(folder.FullName, "sources"), Path.Combine(folder.FullName, "packed"));
            for (var story = 0; story < Stories; story++)
                WriteStory(sources, $"tale{story}");
            Packer.Pack([Installation.SourceContent, sources], packed);

            var (shippedMenu, shipped) = await Measure(null);
            var (largeMenu, large) = await Measure(packed);
            var size = $"{Stories} more stories of {Stories * Chapters * StepsInChapter:#,0} steps";
            return
            [
                new($"longer to the menu with {size}", largeMenu - shippedMenu, "s", AtMost: 1),
                new("a step in the shipped catalogue, median", shipped.Median(CatalogueScripts.Step), "ms"),
                new("a step in the large one", large.Median(CatalogueScripts.Step), "ms", AtMost: Math.Round(shipped.Median(CatalogueScripts.Step) * 1.2, 2)),
                new("resident memory while reading there", large.Median(CatalogueScripts.Resident), "MB"),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<(double ToMenu, Readings Reading)> Measure(string? content)
    {
        using var game = await Installation.OfReturningPlayer(content);
        return ((await game.Play(LaunchScripts.ReachMenu, Launching.Launches)).Median(LaunchScripts.Menu), await game.Play(CatalogueScripts.Read));
    }

    // Its priority puts it before the shipped stories, so that the pilot reads a generated one.
    private static void WriteStory(string sources, string id)
    {
        var chapters = Enumerable.Range(0, Chapters).Select(number => $"chapter{number}").ToList();
        Write($"art/stories/{id}/cover.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="720" height="960"><image href="../lighthouse/cover.svg" width="720" height="960"/></svg>
            """);
        Write($"stories/{id}/story.yaml", $"""
            title: {Text(id)}
            about: {Text("A long walk along the coast.")}
            cover: stories/{id}/cover
            genres: [romance]
            music: lighthouse
            priority: 1000
            chapters: [{string.Join(", ", chapters)}]
            locations:
              harbour: stories/lighthouse/locations/harbour
            persons:
              hero:
                name: {Text("Nora")}
                pictures: stories/lighthouse/persons/hero
                outfit: sweater
              rowan:
                name: {Text("Rowan")}
                pictures: stories/lighthouse/persons/rowan
            """);
        foreach (var chapter in chapters)
        {
            var steps = Enumerable.Range(0, StepsInChapter).Select(step =>
                $"- {Speakers[step % Speakers.Length]}: {Text($"Tide {step} came in over the harbour steps, and {id} was no nearer its end.")}");
            Write($"stories/{id}/{chapter}.yaml", $"""
                title: {Text(chapter)}
                about: {Text("The tide comes in.")}
                steps:
                - at: harbour
                {string.Join('\n', steps)}
                """);
        }

        void Write(string path, string text)
        {
            var file = new FileInfo(Path.Combine(sources, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    private static string Text(string words) => $$"""{ en: "{{words}}", ru: "{{words}}", fr: "{{words}}" }""";
}
