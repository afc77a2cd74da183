using System.Security.Cryptography;
using System.Text;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Stands in for the native plug-in's tracking provider. A frame later it answers an id that is fixed for the data folder.</summary>
public sealed class TrackingPlugin
{
    public bool IsReachable { get; set; } = true;

    /// <summary>While set, requests are answered with this error.</summary>
    public string? Error { get; set; }

    /// <exception cref="AndroidException">The plug-in cannot be reached.</exception>
    public void GetAdvertisingId(AppTrackingAndroidHandler handler)
    {
        if (!IsReachable)
            throw new AndroidException("The activity has no tracking provider.");

        Journal.Write("tracking", "advertising-id");
        if (Error is { } error)
            GameLoop.Post(() => handler.ProcessError(error));
        else
            GameLoop.Post(() => handler.ProcessId(new Guid(MD5.HashData(Encoding.UTF8.GetBytes(Device.Id))).ToString()));
    }
}
