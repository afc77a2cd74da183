using System.Diagnostics.CodeAnalysis;
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Loaders;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game;

/// <summary>The cast of every story, found by entity ids. Stories that share a person each keep a state of their own.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Screens dress persons through this one object.")]
public sealed class PersonsState : IDisposable
{
    private readonly OrderedDictionary<string, OrderedDictionary<string, PersonInfo>> persons;
    private readonly CompositeDisposable disposables;

    public PersonsState(StoriesState storiesState)
    {
        persons = PersonsLoader.Load(storiesState.StoryConfig);
        disposables =
        [
            storiesState.OnEndStory.Subscribe(ResetPersonClothesToDefault),
            Saves.Instance.OnSave.Subscribe(_ => PersonsLoader.Save(persons)),
        ];
    }

    public IReadOnlyList<PersonInfo> GetPersons(string storyId) => persons[storyId].Values;

    public PersonInfo GetPerson(string storyId, string personId) => persons[storyId][personId];

    public PersonInfo? GetMainPerson(string storyId) => GetPersons(storyId).FirstOrDefault(person => person.Data.IsMain);

    public void SetPersonClothes(PersonInfo personInfo, string setName, string clothesName) => personInfo.SetClothes(setName, clothesName);

    /// <summary>The outfit last worn in the set.</summary>
    public Clothes GetPersonClothes(PersonInfo personInfo, string setName) => personInfo.Clothes[personInfo.EquipsClothes[setName]];

    /// <summary>Bought outfits and the hero's name stay.</summary>
    public void ResetPersonClothesToDefault(StoryInfo storyInfo)
    {
        foreach (var person in GetPersons(storyInfo.Data.EntityId))
            person.SetDeffultClothes();
    }

    public void Dispose() => disposables.Dispose();
}
