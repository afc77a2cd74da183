using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>Every picture of one story, loaded before it is shown so that no step has to wait. Disposing releases them.</summary>
internal sealed class StoryPictures : IDisposable
{
    private readonly Dictionary<string, Picture> locationsBackgrounds = [];
    private readonly Dictionary<string, Dictionary<PersonImageType, Picture>> personsEmotions = [];
    private readonly Dictionary<(string Person, string Clothes), Picture> outfits = [];
    private readonly List<PictureLease> leases = [];
    private bool disposed;

    /// <summary>
    /// Starts reading a story's pictures ahead of its reader, which then finds them loaded or on their way.
    /// Disposing lets go of them; the reader keeps what it has taken.
    /// </summary>
    public static StoryPictures LoadAhead(StoryData story, IEnumerable<PersonInfo> persons)
    {
        var ahead = new StoryPictures();
        ahead.Ask(story, persons);
        return ahead;
    }

    /// <summary>A reference without an address gives no picture, and is no error.</summary>
    /// <param name="report">Hears the share that is done, from 0 to 1.</param>
    public async Task Load(StoryData story, IEnumerable<PersonInfo> persons, Action<float> report)
    {
        var (wanted, loads) = Ask(story, persons);
        for (var done = 0; done < wanted.Count && !disposed; done++)
        {
            if (loads[done] is { } load)
                wanted[done].Keep(await load.Loaded);

            report((float)done / wanted.Count);
        }

        report(1);
    }

    public Picture? Background(StepData step) => locationsBackgrounds.GetValueOrDefault(step.LocationId);

    /// <summary>The body, the hair and the faces.</summary>
    public Dictionary<PersonImageType, Picture> Layers(PersonData person) => personsEmotions[person.EntityId];

    public Picture? Outfit(PersonData person, Clothes clothes) => outfits.GetValueOrDefault((person.EntityId, clothes.EntityId));

    public void Dispose()
    {
        disposed = true;
        leases.ForEach(lease => lease.Dispose());
    }

    private (List<(PictureReference Asset, float ScreenShare, Action<Picture> Keep)> Wanted, List<PictureLease?> Loads) Ask(
        StoryData story, IEnumerable<PersonInfo> persons)
    {
        List<(PictureReference Asset, float ScreenShare, Action<Picture> Keep)> wanted = [];
        foreach (var location in story.Locations)
            wanted.Add((location.Asset, 1, picture => locationsBackgrounds[location.EntityId] = picture));

        foreach (var person in persons)
        {
            var layers = personsEmotions[person.Data.EntityId] = [];
            foreach (var (type, image) in person.PersonImages)
                wanted.Add((image.StoryAsset, Portrait.ScreenShare, picture => layers[type] = picture));

            foreach (var clothes in person.ClothesSets.Values.SelectMany(set => set.Clothes))
                wanted.Add((clothes.StoryAsset, Portrait.ScreenShare, picture => outfits[(person.Data.EntityId, clothes.EntityId)] = picture));
        }

        // All are asked for at once: one after another, each would cost a frame however small it is.
        var loads = wanted.ConvertAll(item => item.Asset.IsValid ? Pictures.Load(item.Asset, item.ScreenShare) : null);
        leases.AddRange(loads.OfType<PictureLease>());
        return (wanted, loads);
    }
}
