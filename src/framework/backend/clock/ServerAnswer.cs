using System.Globalization;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Chronometer;

/// <summary>The time server's answer: Unix seconds as text, and the MD5 of that text, the request's salt and the shared key.</summary>
internal sealed record ServerAnswer(string TimeText, string OutKey)
{
    /// <summary>Null unless the text is a whole number.</summary>
    public long? Time => long.TryParse(TimeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var time) ? time : null;

    /// <summary>A body that is no answer gives one that is signed by nobody.</summary>
    public static ServerAnswer Parse(string body)
    {
        var response = JsonData.Parse(body)["response"];
        return new ServerAnswer(response["time"].AsString, response["out_key"].AsString);
    }

    public bool IsSigned(string salt, string apiKey) =>
        OutKey.Equals(Security.GetMD5Hash(TimeText + salt + apiKey), StringComparison.OrdinalIgnoreCase);
}
