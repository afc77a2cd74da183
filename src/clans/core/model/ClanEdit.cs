/*
 * Holds a detached copy of a clan's editable fields, so that typing in the form does not alter the
 * Clan object that the screens share. A form starts blank, from a clan or from another form, and
 * Equals compares two of them, for instance an edited one with an earlier Clone.
 */
using Vorlane.GameCore;

namespace Vorlane.Clans.Model;

/// <summary>The form that creates or changes a clan.</summary>
public sealed class ClanEdit
{
    /// <summary>
    /// The tolerance is absolute and inclusive: requirements of 100 and 100.0005 count as the same,
    /// 100 and 100.01 as a change.
    /// </summary>
    private const float SameRequirement = 0.001f;

    public ClanEdit(string? adminId) => AdminId = adminId;

    public ClanEdit(string? adminId, Clan? clan) : this(adminId)
    {
        // Without a clan the form keeps its defaults: public, no requirement, the default icon.
        if (clan is null)
            return;
        (Title, Description, Country, JoinRequirement, IsPublic) = (clan.Title, clan.Description, clan.Country, clan.JoinRequirement, clan.IsPublic);
        // Cloned because assigning it directly would make the form and the clan share one icon
        // object.
        Icon = clan.Icon.Clone();
    }

    public ClanEdit(ClanEdit prototype)
    {
        (AdminId, Title, Description, Country, JoinRequirement, IsPublic) =
            (prototype.AdminId, prototype.Title, prototype.Description, prototype.Country, prototype.JoinRequirement, prototype.IsPublic);
        Icon = prototype.Icon.Clone();
    }

    /// <summary>The player who creates or edits.</summary>
    public string? AdminId { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public Icon Icon { get; set; } = Icon.CreateDefaultIcon();

    public string? Country { get; set; }

    public double JoinRequirement { get; set; }

    public bool IsPublic { get; set; } = true;

    public ClanEdit Clone() => new(this);

    /// <summary>Whether the form changed; who edits does not count.</summary>
    public static bool Equals(ClanEdit? a, ClanEdit? b) => ReferenceEquals(a, b) || (a is not null && b is not null
        && string.Equals(a.Title, b.Title, StringComparison.Ordinal)
        && string.Equals(a.Description, b.Description, StringComparison.Ordinal)
        && string.Equals(a.Country, b.Country, StringComparison.Ordinal)
        && Icon.Equals(a.Icon, b.Icon)
        && Math.Abs((float)a.JoinRequirement - (float)b.JoinRequirement) <= SameRequirement
        && a.IsPublic == b.IsPublic);
}
