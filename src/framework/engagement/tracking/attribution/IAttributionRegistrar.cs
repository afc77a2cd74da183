namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Registers the app with an attribution network.</summary>
public interface IAttributionRegistrar
{
    void Register();
}

/// <summary>For a platform that has no such network.</summary>
public sealed class AttributionRegistrarMock : IAttributionRegistrar
{
    public void Register() => Logger.Log(nameof(AttributionRegistrarMock), "Registered for attribution.");
}

/// <summary>For a platform whose system attributes installs itself.</summary>
public sealed class iOSAttributionRegistrar : IAttributionRegistrar
{
    public void Register() => Logger.Log(nameof(iOSAttributionRegistrar), "Registered for ad network attribution");
}

public static class AttributionRegistrarsFactory
{
    public static IReadOnlyList<IAttributionRegistrar> CreateRegistrars() => [new AttributionRegistrarMock()];
}
