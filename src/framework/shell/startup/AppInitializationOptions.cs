using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.GameCore;

/// <summary>What a game may add to the start-up.</summary>
public sealed class AppInitializationOptions
{
    private readonly List<IAlertControllerFactory> alertControllerFactories = [];
    private readonly List<ISaveService> saveServices = [];

    public IReadOnlyCollection<IAlertControllerFactory> AlertControllerFactories => alertControllerFactories;

    public IReadOnlyCollection<ISaveService> SaveServices => saveServices;

    public bool SkipAnalyticsSdkInitialization { get; private set; }

    public AppInitializationOptions AddAlertControllerFactory(IAlertControllerFactory factory) => AddAlertControllerFactories([factory]);

    public AppInitializationOptions AddAlertControllerFactories(IEnumerable<IAlertControllerFactory> factories)
    {
        alertControllerFactories.AddRange(factories);
        return this;
    }

    public AppInitializationOptions AddSaveService(ISaveService service) => AddSaveServices(service);

    public AppInitializationOptions AddSaveServices(params ISaveService[] services)
    {
        saveServices.AddRange(services);
        return this;
    }

    public AppInitializationOptions WithSkipAnalyticsSdkInitialization()
    {
        SkipAnalyticsSdkInitialization = true;
        return this;
    }
}
