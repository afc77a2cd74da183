/*
 * Turns the cast records of the save into dressed persons and back. Loading walks the content's
 * stories and persons and looks up each one's record by id, so the result follows the content's
 * order, and a person without a record gets default clothes. Saving writes just the casts it is
 * given, so records that the content has lost vanish with the next save. PersonsState loads the
 * casts once and saves them whenever the save asks.
 */
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.GameCore.Json;
using Cast = System.Collections.Generic.OrderedDictionary<string, Vorlane.Game.Save.Models.PersonInfo>;

namespace Vorlane.Game.Save.Loaders;

/// <summary>The persons in the save, by story id and then by person id. The content decides who exists; the save only dresses them.</summary>
public static class PersonsLoader
{
    public static OrderedDictionary<string, Cast> Load(StoryConfig config) =>
        LoadedPersons(config, Saves.Instance.GetObject(SaveKeys.PersonsArray));

    public static void Save(OrderedDictionary<string, Cast> persons) => Saves.Instance.PutObject(SaveKeys.PersonsArray, Write(persons));

    /// <summary>The records of a new player.</summary>
    public static JsonData FirstGenerate(StoryConfig config) => Write(LoadedPersons(config, JsonData.Absent));

    /// <summary>
    /// Entity ids must be unique among the stories, and among the persons of a story, because the
    /// dictionary constructor throws on a repeated key.
    /// </summary>
    public static OrderedDictionary<string, Cast> LoadedPersons(StoryConfig config, JsonData array) =>
        new(config.Stories.Select(story => KeyValuePair.Create(story.EntityId, ReadCast(story, Find(array, story.EntityId)[SaveKeys.Persons]))));

    /// <summary>
    /// The first record with the id wins. Absent instead of null lets callers keep indexing, so a
    /// new player takes the same path as a saved one.
    /// </summary>
    private static JsonData Find(JsonData records, string id) =>
        records.Children.FirstOrDefault(record => record[SaveKeys.IdKey].AsString == id) ?? JsonData.Absent;

    private static Cast ReadCast(StoryData story, JsonData records) =>
        new(story.Persons.Select(person => KeyValuePair.Create(person.EntityId, ReadPerson(person, Find(records, person.EntityId)))));

    private static PersonInfo ReadPerson(PersonData data, JsonData record)
    {
        var lastWorn = record[SaveKeys.ClothesSets].Children
            .Select(worn => KeyValuePair.Create(worn[SaveKeys.ClothesSet].AsString, worn[SaveKeys.Clothes].AsString));
        var bought = IdLists.Read(record[SaveKeys.OpenedClothes]);
        return new PersonInfo(data, lastWorn, bought, record[SaveKeys.CurrentClothes].AsString, record[SaveKeys.CurrentSet].AsString)
        {
            Name = record[SaveKeys.MainPersonName].AsString,
        };
    }

    private static JsonData Write(OrderedDictionary<string, Cast> persons) => JsonData.NewArray(persons.Select(story => new JsonData
    {
        [SaveKeys.IdKey] = story.Key,
        [SaveKeys.Persons] = JsonData.NewArray(story.Value.Values.Select(WritePerson)),
    }));

    /// <summary>
    /// EquipsClothes starts with the first outfit of each set that has any, so even an untouched
    /// person is saved with those choices, and they outlast a later reordering of the content.
    /// </summary>
    private static JsonData WritePerson(PersonInfo person) => new()
    {
        [SaveKeys.IdKey] = person.Data.EntityId,
        [SaveKeys.CurrentSet] = person.CurrentSet.EntityId,
        [SaveKeys.CurrentClothes] = person.CurrentClothes.EntityId,
        [SaveKeys.MainPersonName] = string.IsNullOrEmpty(person.Name) ? JsonData.Absent : person.Name,
        [SaveKeys.ClothesSets] = JsonData.NewArray(
            person.EquipsClothes.Select(worn => new JsonData { [SaveKeys.ClothesSet] = worn.Key, [SaveKeys.Clothes] = worn.Value })),
        [SaveKeys.OpenedClothes] = IdLists.Write(person.OpenedClothes.Keys),
    };
}
