/*
 * Runs both kinds of download through one routine, Get, to which LoadData and LoadTexture each
 * pass a reader that turns the answer into a result, or into null for a failure.
 */
using System.Collections;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.VLGames;

/// <summary>Runs the downloads of the other games' list and pictures.</summary>
public sealed class VLGamesBehaviour : Component
{
    private const int PictureTimeoutSeconds = 5;

    /// <summary>
    /// An answer that holds no value becomes null and ends in onFail, where VLGamesFeature counts
    /// the try and may ask again.
    /// </summary>
    public void LoadData(string url, int timeout, Block<ServerResponseData> onSuccess, FailBlock onFail) =>
        StartRoutine(Get(url, timeout, answer => JsonData.Parse(answer.Text) is { HasValue: true } list ? new(list) : null, onSuccess, onFail));

    public void LoadTexture(string url, Block<Picture> onSuccess, FailBlock onFail) =>
        StartRoutine(Get(url, PictureTimeoutSeconds, answer => Decode(answer.Body, url), onSuccess, onFail));

    /// <summary>Null, with a warning, for bytes that are no picture.</summary>
    internal static Picture? Decode(byte[] bytes, string source)
    {
        // GameIconsLoader decodes its disk copies here too, and there a null leads to a download.
        try
        {
            return Picture.Decode(bytes, source);
        }
        catch (InvalidDataException error)
        {
            Logger.Warning(nameof(VLGames), $"{source} is no picture: {error.Message}");
            return null;
        }
    }

    private static IEnumerator Get<T>(string url, int timeout, Func<WebAnswer, T?> read, Block<T> onSuccess, FailBlock onFail) where T : class
    {
        var call = WebCall.Get(url);
        call.TimeoutSeconds = timeout;
        var sent = call.Send();
        yield return sent;

        // The reader runs only after a successful call, because && stops at the first false.
        if (sent.Result.IsSuccess && read(sent.Result) is { } result)
            onSuccess(result);
        else
            onFail.SafeInvoke();
    }
}
