namespace Vorlane.Server.Time;

/// <summary>The time, signed together with the client's salt so that an old answer cannot be played back.</summary>
internal static class TimeService
{
    public static void Map(Routes routes) => routes.Get("api/gettime", call =>
    {
        var time = call.Now.ToString(CultureInfo.InvariantCulture);
        return new() { ["time"] = time, ["out_key"] = Digest.Of(time + call.RandKey + call.Secrets.Time) };
    });
}
