using System.Diagnostics.CodeAnalysis;
using Vorlane.Resolutor;

namespace Vorlane.UI;

public static class Keys
{
    public const string SafeAreaCoreDataKey = "core";
    public const string SafeAreaGameDataKey = "game";
}
