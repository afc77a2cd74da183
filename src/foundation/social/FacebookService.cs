namespace Vorlane.GameCore;

/// <summary>Starts the social network's SDK once, and queues callbacks until it is ready.</summary>
public sealed class FacebookService(ISocialSdk sdk)
{
    private static FacebookService? instance;

    private readonly List<Block?> subscribers = [];
    private bool initializing;

    static FacebookService() => GameLoop.Resetting += () => instance = null;

    /// <summary>The app's one service. A platform with a real SDK sets it before first use.</summary>
    public static FacebookService Instance
    {
        get => instance ??= new FacebookService(new LocalSocialSdk());
        set => instance = value;
    }

    public ISocialSdk Sdk => sdk;

    public bool Initialized => sdk.IsInitialized;

    /// <summary>Runs the callback at once when the SDK is ready; otherwise starts the SDK and runs it then.</summary>
    public void InitAndRun(Block? onInitFinish = null)
    {
        if (Initialized)
        {
            onInitFinish.SafeInvoke();
            return;
        }

        AddSubscriber(onInitFinish);
        if (initializing)
            return;
        initializing = true;
        sdk.Initialize(RunSubscribers);
    }

    /// <summary>Waits for the SDK without starting it.</summary>
    public void AddSubscriber(Block? subscriber) => subscribers.Add(subscriber);

    private void RunSubscribers()
    {
        initializing = false;
        Block?[] due = [.. subscribers];
        subscribers.Clear();
        foreach (var subscriber in due)
            Log.Guard(subscriber, DelegateUtils.SafeInvoke);
    }
}
