using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>
/// The pictures of one story that are near the step on screen: those of the steps a few answers ahead, loaded before they are
/// needed, and those of the last steps shown, which may still be fading out. The rest of the story takes no memory.
/// Disposing releases them.
/// </summary>
internal sealed class StoryPictures : IDisposable
{
    /// <summary>How many answers ahead the pictures are read, which leaves them time to be ready before the player gets there.</summary>
    private const int StepsAhead = 3;

    /// <summary>The steps shown before the one on screen whose pictures are kept while theirs dissolve into the next.</summary>
    private const int StepsBehind = 2;

    private static readonly PersonImageType[] AlwaysShown = [PersonImageType.Body, PersonImageType.Head, PersonImageType.Neutral];

    private readonly Dictionary<string, PictureLease> leases = [];
    private readonly List<StepData> shown = [];
    private StoryData story = new();
    private Dictionary<string, PersonInfo> persons = [];
    private bool disposed;

    /// <summary>
    /// Starts reading the pictures of a story's next steps ahead of its reader, which then finds them loaded or on their way.
    /// Disposing lets go of them; the reader keeps what it has taken.
    /// </summary>
    public static StoryPictures LoadAhead(StoryData story, IEnumerable<PersonInfo> persons, StepData step)
    {
        var ahead = new StoryPictures();
        ahead.Open(story, persons);
        ahead.Keep(ahead.Near(step));
        return ahead;
    }

    /// <summary>Loads the pictures around the step that the reader opens at. A reference without an address gives no picture, and is no error.</summary>
    /// <param name="report">Hears the share that is done, from 0 to 1.</param>
    public async Task Load(StoryData story, IEnumerable<PersonInfo> persons, StepData step, Action<float> report)
    {
        Open(story, persons);
        shown.Add(step);
        var loads = Keep(Near(step));
        for (var done = 0; done < loads.Count && !disposed; done++)
        {
            await loads[done].Loaded;
            report((float)done / loads.Count);
        }

        report(1);
    }

    /// <summary>
    /// Moves on to a step: its pictures, and those of the steps ahead, are asked for, and those of steps left behind are let go.
    /// Goes on once the step's own are there, which it nearly always finds them.
    /// </summary>
    /// <exception cref="InvalidDataException">One of the step's pictures is damaged.</exception>
    public Task Ready(StepData step)
    {
        if (shown.LastOrDefault() != step)
            shown.Add(step);
        if (shown.Count > StepsBehind + 1)
            shown.RemoveRange(0, shown.Count - StepsBehind - 1);

        var near = Near(step).ToList();
        var kept = near.Concat(shown.SelectMany(Wanted)).Select(wanted => wanted.Asset.Address).ToHashSet();
        foreach (var address in leases.Keys.Where(address => !kept.Contains(address)).ToList())
        {
            leases[address].Dispose();
            leases.Remove(address);
        }

        Keep(near);
        var own = Wanted(step).Select(wanted => leases[wanted.Asset.Address].Loaded).ToList();
        return own.TrueForAll(load => load.IsCompletedSuccessfully) ? Task.CompletedTask : Task.WhenAll(own);
    }

    /// <summary>Starts reading the pictures of a step that is coming, such as the first of the next chapter, keeping all that it has.</summary>
    public void Ahead(StepData step) => Keep(Near(step));

    public Picture? Background(StepData step) => LocationOf(step) is { } place ? Loaded(place) : null;

    /// <summary>The body, the hair and the faces that are loaded.</summary>
    public Dictionary<PersonImageType, Picture> Layers(PersonData person)
    {
        Dictionary<PersonImageType, Picture> layers = [];
        if (persons.GetValueOrDefault(person.EntityId) is { } info)
        {
            foreach (var (type, image) in info.PersonImages)
            {
                if (Loaded(image.StoryAsset) is { } picture)
                    layers[type] = picture;
            }
        }

        return layers;
    }

    public Picture? Outfit(PersonData person, Clothes clothes) => persons.ContainsKey(person.EntityId) ? Loaded(clothes.StoryAsset) : null;

    public void Dispose()
    {
        disposed = true;
        foreach (var lease in leases.Values)
            lease.Dispose();
        leases.Clear();
    }

    /// <summary>The step and those that its answers lead to in its chapter, up to <see cref="StepsAhead"/> answers on.</summary>
    private IEnumerable<(PictureReference Asset, float ScreenShare)> Near(StepData step)
    {
        HashSet<StepData> seen = [step];
        List<StepData> rank = [step];
        for (var distance = 0; distance < StepsAhead && rank.Count > 0; distance++)
            rank = [.. rank.SelectMany(NextSteps).Where(seen.Add)];

        return seen.SelectMany(Wanted);
    }

    /// <summary>Where the answers lead, and for a wardrobe the step after it, whose place is shown behind the wardrobe as it goes.</summary>
    private static IEnumerable<StepData> NextSteps(StepData step)
    {
        if (step.Parent is not { } chapter)
            return [];

        var ids = step.Answers.Select(answer => answer.NextStepId);
        if (step.WardrobeState == WardrobeState.Start)
            ids = ids.Append(step.Id + 1);
        return ids.Select(chapter.Steps.ElementAtOrDefault).OfType<StepData>();
    }

    private void Open(StoryData data, IEnumerable<PersonInfo> people) =>
        (story, persons) = (data, people.ToDictionary(person => person.Data.EntityId));

    /// <summary>What a step shows: its place, and its person with the face it wears and the outfits that it may put on.</summary>
    private IEnumerable<(PictureReference Asset, float ScreenShare)> Wanted(StepData step)
    {
        if (LocationOf(step) is { } place)
            yield return (place, 1);

        if (step.Person is not { } person || persons.GetValueOrDefault(person.EntityId) is not { } info)
            yield break;

        foreach (var type in AlwaysShown.Append(step.PersonEmotionType.ToImageType()))
        {
            if (info.PersonImages.GetValueOrDefault(type) is { StoryAsset.IsValid: true } image)
                yield return (image.StoryAsset, Portrait.ScreenShare);
        }

        IEnumerable<Clothes> outfits = [info.CurrentClothes];
        if (step.PersonSetId.Length > 0 && info.ClothesSets.GetValueOrDefault(step.PersonSetId) is { } set)
            outfits = outfits.Concat(step.WardrobeState == WardrobeState.Start ? set.Clothes : set.Clothes.Take(1));

        foreach (var outfit in outfits)
        {
            if (outfit is { StoryAsset.IsValid: true })
                yield return (outfit.StoryAsset, Portrait.ScreenShare);
        }
    }

    private PictureReference? LocationOf(StepData step) =>
        story.Locations.FirstOrDefault(location => location.EntityId == step.LocationId)?.Asset is { IsValid: true } asset ? asset : null;

    private Picture? Loaded(PictureReference asset) =>
        leases.GetValueOrDefault(asset.Address)?.Loaded is { IsCompletedSuccessfully: true } loaded ? loaded.Result : null;

    /// <returns>The leases that these pictures are loaded by, in their order.</returns>
    private List<PictureLease> Keep(IEnumerable<(PictureReference Asset, float ScreenShare)> wanted)
    {
        List<PictureLease> kept = [];
        foreach (var (asset, share) in wanted)
        {
            if (!leases.TryGetValue(asset.Address, out var lease))
                leases[asset.Address] = lease = Pictures.Load(asset, share);
            if (!kept.Contains(lease))
                kept.Add(lease);
        }

        return kept;
    }
}
