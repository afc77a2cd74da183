using System.Globalization;
using System.Text;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A failure with one button. Its texts are shown as they stand, so the raiser localises them.</summary>
public class ErrorAlert(string title, string desc, string button, Block? onAccept, long code = 0) : Alert
{
    public const string DescWithCodeFormat = "{0}\n\n(Error: {1})";

    private static readonly CompositeFormat DescWithCode = CompositeFormat.Parse(DescWithCodeFormat);

    public string Title { get; } = title;

    /// <summary>The description, followed by the code unless that is 0.</summary>
    public string Desc { get; } = code == 0 ? desc : string.Format(CultureInfo.InvariantCulture, DescWithCode, desc, code);

    public string Button { get; } = button;

    /// <summary>Without one the dialog has no button and cannot be dismissed.</summary>
    public Block? AcceptHandler { get; } = onAccept;
}
