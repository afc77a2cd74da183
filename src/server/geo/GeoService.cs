using Vorlane.Server.Backend;

namespace Vorlane.Server.Geo;

/// <summary>The country lookup behind the privacy dialog. It gives everyone the same answer and never looks at an IP address.</summary>
internal static class GeoService
{
    public static void Map(Routes routes, string? fixedCountry) => routes.GetPlain("json", call =>
    {
        call.RequireKey("key", call.Secrets.Geo);
        var country = string.IsNullOrEmpty(fixedCountry) ? SwitchTable.Read(call.Db).Country : fixedCountry.ToUpperInvariant();
        return Reply.Json(new JsonObject { ["countryCode"] = country });
    });
}
