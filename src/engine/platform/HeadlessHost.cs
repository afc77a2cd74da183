namespace Vorlane.Engine;

/// <summary>The host of an app without a window: a clipboard of its own, and links that are noted instead of opened.</summary>
public sealed class HeadlessHost : IApplicationHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Acts as a system that has nothing to open links with.</summary>
    public bool RefusesLinks { get; set; }

    public bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        return !RefusesLinks;
    }
}
