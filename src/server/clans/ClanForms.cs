/*
 * Turns the fields of a request into a ClanForm, or throws a RefusedException at the first field
 * that breaks a rule. ClanCommands calls it for both founding and editing, so an edit must send
 * the whole form: a description left out becomes empty rather than keeping its old text.
 */
namespace Vorlane.Server.Clans;

/// <summary>Reads the "clan[...]" fields of a new clan or an edit, which are stored exactly as typed or refused.</summary>
internal static class ClanForms
{
    public const int MinTitle = 3;
    public const int MaxTitle = 25;
    public const int MaxDescription = 255;

    public static ClanForm Read(Fields fields)
    {
        var title = fields.Text("clan[title]", MaxTitle);
        // Length alone would let three spaces through, hence the test for white space.
        if (title.Length < MinTitle || string.IsNullOrWhiteSpace(title) || title.Any(char.IsControl))
            throw RefusedException.Malformed($"A clan's title is {MinTitle} to {MaxTitle} characters, on one line.");

        var description = fields.Optional("clan[description]", MaxDescription) ?? "";
        // Only a line feed may break lines; a tab or a carriage return is refused.
        if (description.Any(letter => char.IsControl(letter) && letter != '\n'))
            throw RefusedException.Malformed("A clan's description holds a control character.");

        var icon = fields.OptionalJsonObject("clan[icon]", 256) ?? throw RefusedException.Malformed("\"clan[icon]\" is missing.");
        var country = Countries.Checked(fields.Optional("clan[country]", 8) ?? "", mayBeEmpty: true);

        var requirement = fields.Number("clan[join_requirement]");
        if (requirement is < 0 or > 1e9)
            throw RefusedException.Malformed("\"clan[join_requirement]\" is out of range.");

        return new(title, description, icon, country, IsPublic(fields.Integer("clan[is_public]")), requirement);
    }

    private static bool IsPublic(long number) =>
        number is 0 or 1 ? number == 1 : throw RefusedException.Malformed("\"clan[is_public]\" is 1 or 0.");
}
