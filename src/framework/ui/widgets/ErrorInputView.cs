using Vorlane.Utils;

namespace Vorlane.UI;

/// <summary>
/// A titled text field with a line under it: an error, or a quiet hint such as how many characters are left. Its template builds it in
/// its look without either.
/// </summary>
public sealed class ErrorInputView(Label title, StateExtendedInputField inputField, SceneObject errorTextContainer, Label errorText) : Component
{
    private Color errorTextColor;
    private bool hinting;
    private CanvasGroup? keptRoom;

    public Color TitleNormalColor { get; init; } = Color.White;

    public Color TitleErrorColor { get; init; } = ColorUtils.FromHex(0x8D2109FF);

    /// <summary>The colour of a hint's line, which says nothing is wrong.</summary>
    public Color HintColor { get; init; } = ColorUtils.FromHex(0xB9AED6FF);

    /// <summary>
    /// Set before it is first shown: the line keeps its room while nothing is on it, so that what stands around the field does not move
    /// as an error shows, as in a sheet that is laid out from its bottom.
    /// </summary>
    public bool KeepsRoom { get; set; }

    /// <summary>Shown beside an error, and not beside a hint.</summary>
    public SceneObject? ErrorIcon { get; init; }

    public StateExtendedInputField InputField { get; } = inputField;

    /// <summary>Setting it, either way, also puts away a hint.</summary>
    public bool IsError
    {
        get;
        set
        {
            if (field == value && !hinting)
                return;

            (field, hinting) = (value, false);
            title.Color = value ? TitleErrorColor : TitleNormalColor;
            InputField.IsOnError = value;
            ShowLine(value);
            errorText.Color = errorTextColor;
            ErrorIcon?.Active = true;
        }
    }

    public string? ErrorMessage
    {
        get;
        set
        {
            if (field != value)
                errorText.Text = field = value;
        }
    }

    /// <summary>Shows the text on the line in the quiet colour, with the field and its title as they are without an error.</summary>
    public void ShowHint(string text)
    {
        IsError = false;
        ErrorMessage = text;
        hinting = true;
        errorText.Color = HintColor;
        ErrorIcon?.Active = false;
        ShowLine(true);
    }

    protected override void OnCreate()
    {
        errorTextColor = errorText.Color;
        if (!KeepsRoom)
            return;
        keptRoom = errorTextContainer.Get<CanvasGroup>() ?? errorTextContainer.Add(new CanvasGroup());
        keptRoom.BlocksHits = false;
        ShowLine(errorTextContainer.Active);
    }

    private void ShowLine(bool shown)
    {
        if (keptRoom is null)
        {
            errorTextContainer.Active = shown;
            return;
        }

        errorTextContainer.Active = true;
        keptRoom.Alpha = shown ? 1 : 0;
    }
}
