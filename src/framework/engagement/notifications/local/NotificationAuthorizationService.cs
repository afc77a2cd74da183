using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Notifications;

/// <summary>Whether the app may post notifications. Here it always may; a platform that has to ask overrides the three virtual members.</summary>
public class NotificationAuthorizationService
{
    private const string PreviouslyAuthorizedKey = "authrzd";

    private static NotificationAuthorizationService? instance;

    static NotificationAuthorizationService() => GameLoop.Resetting += DisposeInstance;

    public static NotificationAuthorizationService Instance => instance ??= NotificationAuthorizationServiceFactory.Create();

    public bool Initialized { get; private set; }

    /// <summary>The answer that the save remembered.</summary>
    public bool PreviouslyAuthorized { get; set; }

    public BoolSceneEvent OnAuthorizationChanged { get; } = new();

    public StringSceneEvent OnTokenChanged { get; } = new();

    public virtual bool IsAuthorized => true;

    public static void DisposeInstance() => instance = null;

    public virtual void RequestAuthorization(bool openPlatformSettings, Block? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke();

    /// <summary>The token for remote notifications, of which there are none.</summary>
    public virtual void GetToken(Block<string?>? onSuccess, FailBlock? onFail) => onSuccess.SafeInvoke(null);

    public void Initialize(JsonData node)
    {
        FromJson(node);
        Initialized = true;
    }

    public void FromJson(JsonData node) => PreviouslyAuthorized = node[PreviouslyAuthorizedKey].BoolOr(IsAuthorized);

    public JsonData ToJson() => new() { [PreviouslyAuthorizedKey] = IsAuthorized };
}

public static class NotificationAuthorizationServiceFactory
{
    /// <summary>A new service for this platform, apart from the shared one.</summary>
    public static NotificationAuthorizationService Create() => new();
}
