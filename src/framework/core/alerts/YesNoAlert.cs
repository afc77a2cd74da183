namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The style of a question.</summary>
public enum AlertType
{
    Positive = 0,
    Negative = 1,
    Destructive = 2,
    UserBuyBadge = 3,
}

/// <summary>
/// A question with an action and a cancel button. Its four texts are localisation keys, unless <see cref="MessageIsText"/> says that the
/// message is already the finished sentence, such as one that names a player.
/// </summary>
public class YesNoAlert(
    AlertType type, string header, string message, string actionButtonText, string cancelButtonText, Block? actionHandler, Block? cancelHandler)
    : Alert
{
    public AlertType Type { get; } = type;

    public string Header { get; } = header;

    public string Message { get; } = message;

    /// <summary>The message is shown as it stands and never looked up.</summary>
    public bool MessageIsText { get; init; }

    public string ActionButtonText { get; } = actionButtonText;

    public string CancelButtonText { get; } = cancelButtonText;

    public Block? ActionHandler { get; } = actionHandler;

    /// <summary>Run by the cancel button, the close button and the back key.</summary>
    public Block? CancelHandler { get; } = cancelHandler;
}
