/*
 * Holds localization keys, not display text, for a general error's title and description.
 */
namespace Vorlane.GameCore.Features.Screens.Fragments;

public static class LocalizationKeys
{
    public const string ErrorCommonTitle = "CLANS_ERROR_COMMON_TITLE";
    public const string ErrorCommonDescription = "CLANS_ERROR_COMMON_DESCRIPTION";
}
