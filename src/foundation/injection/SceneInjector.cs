namespace Vorlane.DependencyInjection;

/// <summary>
/// Fills the root of a tag with a scene's components and configuration, each under its run-time type.
/// It must be in the scene before that root is created.
/// </summary>
public sealed class SceneInjector(string injectTag) : Component
{
    public string InjectTag { get; set; } = injectTag;

    public IReadOnlyList<Component> Behaviours { get; init; } = [];

    public IReadOnlyList<object> Scriptables { get; init; } = [];

    protected override void OnCreate() => DInjector.OnRootCreated += Fill;

    protected override void OnDestroy() => DInjector.OnRootCreated -= Fill;

    private void Fill(CompositionRoot root)
    {
        if (root.Tag != InjectTag)
            return;
        foreach (var shared in Behaviours.Concat(Scriptables))
            root.Add(shared.GetType(), shared);
    }
}
