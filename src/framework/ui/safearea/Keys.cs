/*
 * Names the two keys under which safe-area data is looked up.
 */
namespace Vorlane.UI;

public static class Keys
{
    public const string SafeAreaCoreDataKey = "core";
    public const string SafeAreaGameDataKey = "game";
}
