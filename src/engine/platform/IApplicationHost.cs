namespace Vorlane.Engine;

/// <summary>What the app needs from the system it is shown on.</summary>
public interface IApplicationHost
{
    string Clipboard { get; set; }

    /// <summary>Opens an http, https or mailto link; false when the system has nothing to open it with.</summary>
    bool OpenLink(Uri link);
}
