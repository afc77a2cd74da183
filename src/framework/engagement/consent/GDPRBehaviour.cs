using System.Collections;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.GDPR;

/// <summary>Asks the geo-IP service for the player's country.</summary>
internal sealed class GDPRBehaviour(string url, string secret) : Component
{
    private const string SecretKey = "key";
    private const double TimeoutSeconds = 5;

    /// <summary>The code is empty when the service names no country.</summary>
    public void GetCountry(Block<string> onSuccess, FailBlock onFail) => StartRoutine(GetCountryAsync(onSuccess, onFail));

    private IEnumerator GetCountryAsync(Block<string> onSuccess, FailBlock onFail)
    {
        var call = WebCall.Get($"{url}?{SecretKey}={Uri.EscapeDataString(secret)}");
        call.TimeoutSeconds = TimeoutSeconds;
        var sent = call.Send();
        yield return sent;

        // A public network's sign-in page answers with a good status too, and must not pass for a country that needs no consent.
        if (sent.Result.IsSuccess && JsonData.Parse(sent.Result.Text) is { IsObject: true } place)
            onSuccess(place["countryCode"].AsString);
        else
            onFail(-1, sent.Result.Error ?? "The answer is not a JSON object.");
    }
}
