using Vorlane.Utils;

namespace Vorlane.UI;

/// <summary>A titled text field with an error line under it. Its template builds it in its look without an error.</summary>
public sealed class ErrorInputView(Label title, StateExtendedInputField inputField, SceneObject errorTextContainer, Label errorText) : Component
{
    public Color TitleNormalColor { get; init; } = Color.White;

    public Color TitleErrorColor { get; init; } = ColorUtils.FromHex(0x8D2109FF);

    public StateExtendedInputField InputField { get; } = inputField;

    public bool IsError
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            title.Color = value ? TitleErrorColor : TitleNormalColor;
            InputField.IsOnError = errorTextContainer.Active = value;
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
}
