namespace Vorlane.GameCore.Features.DropItems;

/// <summary>The bare system. Whoever has rewards to fly brings the builders of their pictures.</summary>
public static class DropItemSystemTemplate
{
    public static DropItemSystemInstaller Build() =>
        Kit.Layer("dropSystem").Add(new DropItemSystem()).As(out var system).Add(new DropItemSystemInstaller(system));
}
