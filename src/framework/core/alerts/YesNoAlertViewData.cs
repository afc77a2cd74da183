namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The look of one type of question.</summary>
public sealed record YesNoAlertViewData(AlertType AlertType)
{
    public Color HeaderColor { get; init; } = Color.White;

    public Color TextColor { get; init; } = Color.White;

    public Color OkButtonTextColor { get; init; } = Color.White;

    public Color CancelButtonTextColor { get; init; } = Color.White;

    public Color BackgroundColor { get; init; } = Color.White;

    /// <summary>The action button's picture in the "core" atlas.</summary>
    public string ButtonSpriteName { get; init; } = "";
}

/// <summary>The looks of the question dialog; the first also serves types that have none.</summary>
public sealed record YesNoAlertViewDataParams(IReadOnlyList<YesNoAlertViewData> ViewsData);
