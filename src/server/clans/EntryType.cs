namespace Vorlane.Server.Clans;

/// <summary>The kinds of entry of a clan's timeline, numbered as the game numbers them.</summary>
internal enum EntryType
{
    Kicked = 302,
    Joined = 304,
    ResourceRequest = 305,
    Promoted = 309,
    Demoted = 310,
    Text = 311,
    Left = 312,
    Accepted = 313,
    Notice = 314,
    Leaders = 315,
    Sticker = 319,
    PerkPoints = 320,
    PerkBought = 321,
    PlayerBadge = 322,
    ClanBadge = 323,
}

/// <summary>The kinds of entry of the world chat, which the game numbers apart from the clans'.</summary>
internal enum PostType
{
    Text = 301,
    Advert = 302,
}
