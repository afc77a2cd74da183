using Vorlane.DependencyInjection;

namespace Vorlane.Game;

/// <summary>The composition root that holds the game's content, configuration and managers.</summary>
public static class CoreRoot
{
    public const string Tag = "core";

    public static ICompositionRoot Instance => DInjector.GetCompositionRoot(Tag);

    public static T Require<T>() where T : class => Instance.Require<T>();
}
