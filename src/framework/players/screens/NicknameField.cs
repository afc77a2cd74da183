using System.Text;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;
using static Vorlane.GameServer.Helpers.PlayerValidationHelper;

namespace Vorlane.GameServer.Helpers;

/// <summary>The nickname's field, as registration and editing both have it.</summary>
internal static class NicknameField
{
    private const int CounterFromLength = 13;

    /// <summary>It keeps room for its error line, so that nothing below jumps.</summary>
    public static ErrorInputView Build() => Kit.TitledField("PLAYER_NICKNAME", "PLAYER_NICKNAME_HINT").Named("nickname").Tall(92);

    /// <summary>Limits what can be typed, and counts the characters as the limit comes near.</summary>
    public static void SetUpForNickname(this ErrorInputView view)
    {
        view.InputField.Limit = MaxNicknameLength;
        view.InputField.Accepts = character => !Rune.IsControl(character);
        view.InputField.Changed += text => view.ShowError(text.Length >= CounterFromLength ? $"{text.Length}/{MaxNicknameLength}" : null);
    }

    /// <summary>Shows what is wrong with the nickname, and answers whether it will do.</summary>
    public static bool ValidateNickname(this ErrorInputView view, LocalizationFeature localization)
    {
        var error = GetPlayerNameValidationError(view.InputField.Text);
        view.ShowError(error is null ? null : localization.Get(error));
        return error is null;
    }

    private static void ShowError(this ErrorInputView view, string? message) =>
        (view.ErrorMessage, view.IsError) = (message ?? "", message is not null);
}
