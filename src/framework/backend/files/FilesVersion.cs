using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Modules;

/// <summary>Names one file pack: its number, and the group of players it was made for.</summary>
internal sealed record FilesVersion(int Number, int Group)
{
    private const string NumberKey = "number";
    private const string GroupKey = "group";

    public FilesVersion(JsonData node)
        : this(node[NumberKey].AsInt, node[GroupKey].AsInt)
    {
    }

    public string BaseDirectory => Path.Combine(Core.PacksDirectory, FormattableString.Invariant($"{Number}_{Group}"));

    public string ResourceDirectory => Path.Combine(BaseDirectory, "Resources");

    /// <summary>The pack of another group always counts as newer.</summary>
    public bool IsNewerThenVersion(FilesVersion other) => Number > other.Number || Group != other.Group;

    public JsonData EncodeData() => new() { [NumberKey] = Number, [GroupKey] = Group };
}
