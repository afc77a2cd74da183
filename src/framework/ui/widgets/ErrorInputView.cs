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

    public Color TitleNormalColor { get; init; } = Color.White;

    public Color TitleErrorColor { get; init; } = ColorUtils.FromHex(0x8D2109FF);

    /// <summary>The colour of a hint's line, which says nothing is wrong.</summary>
    public Color HintColor { get; init; } = ColorUtils.FromHex(0xB9AED6FF);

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
            InputField.IsOnError = errorTextContainer.Active = value;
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
        errorTextContainer.Active = true;
    }

    protected override void OnCreate() => errorTextColor = errorText.Color;
}
