using Vorlane.GameCore;

namespace Vorlane.Clans.Model;

/// <summary>Just enough of a clan to name it beside a player.</summary>
public sealed class ClanData(JsonData record)
{
    public string? Id { get; } = record["clan_id"].StringOr(null);

    public string? Title { get; } = record["title"].StringOr(null);

    public Icon Icon { get; } = Icon.Build(record["icon"]);
}
