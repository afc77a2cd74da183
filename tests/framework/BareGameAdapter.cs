using System.Reflection;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Testing;

/// <summary>A game adapter that knows only its player's id, "42", and its configuration's version, "7".</summary>
public class BareGameAdapter : DispatchProxy
{
    public static IGameAdapter Create() => Create<IGameAdapter, BareGameAdapter>();

    protected override object Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.Name switch
    {
        "get_PlayerId" => "42",
        "get_ConfigVersion" => "7",
        _ => throw new NotSupportedException(targetMethod?.Name),
    };
}
