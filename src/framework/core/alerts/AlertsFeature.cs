namespace Vorlane.GameCore.Features.Alerts;

/// <summary>
/// Shows modal dialogs one at a time, in the order they came; one that a blocker holds back keeps its place while others pass.
/// The next is shown when the controller of the current one releases its alert.
/// </summary>
public sealed class AlertsFeature(AlertsFeatureConfig config) : Feature(FeatureDependencyType.Alerts, "Alerts Feature")
{
    private readonly List<IAlertControllerFactory> factories = [];
    private readonly List<Alert> alertsQueue = [];
    private readonly List<ActiveAlert> activeAlerts = [];
    private readonly Dictionary<object, AlertKinds> blockers = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<AlertController<YesNoAlert>> yesNoControllers = [];
    private SceneObject? root;

    public AlertsFeatureConfig Config => config;

    /// <summary>The full-screen container that dialogs are put in. Until there is one, alerts only queue.</summary>
    public SceneObject? Root
    {
        get => root;
        set
        {
            root = value;
            CheckQueue();
        }
    }

    /// <summary>Whether an alert is on screen, or would be but for <see cref="HideAlerts"/>.</summary>
    public bool IsHasAnyAlert => activeAlerts.Count > 0;

    /// <summary>May show the alert before it returns. Nothing is merged, and an alert that has no controller is silently dropped.</summary>
    public void AddAlert(Alert? alert)
    {
        if (alert is null)
            return;
        alertsQueue.Add(alert);
        CheckQueue();
    }

    /// <summary>Shows the alert at once, over whatever is on screen and past every blocker. Without a root it heads the queue.</summary>
    public void AddForegroundAlert(Alert? alert)
    {
        if (alert is null)
            return;
        if (root is null)
            alertsQueue.Insert(0, alert);
        else
            TryShow(alert);
    }

    /// <summary>Factories are asked in the order they were added, and before the framework's own templates.</summary>
    public void AddFactory(IAlertControllerFactory? factory)
    {
        if (factory is not null && !factories.Contains(factory))
            factories.Add(factory);
    }

    /// <summary>Holds back queued alerts of these kinds. False when this blocker is registered already; its kinds then stay.</summary>
    public bool AddBlocker(object? blocker, AlertKinds kindsToBlock) => blocker is not null && blockers.TryAdd(blocker, kindsToBlock);

    public bool RemoveBlocker(object? blocker)
    {
        if (blocker is null || !blockers.Remove(blocker))
            return false;
        CheckQueue();
        return true;
    }

    public bool HasBlockers(AlertKinds kinds) => blockers.Values.Any(blocked => (blocked & kinds) != 0);

    /// <summary>Switches the dialogs on screen off until <see cref="ShowAlerts"/>. They still hold the queue.</summary>
    public void HideAlerts() => SetHidden(true);

    public void ShowAlerts() => SetHidden(false);

    /// <summary>Releases an alert, which lets the queue move on.</summary>
    internal void HideAlert(Alert? alert)
    {
        if (activeAlerts.Find(active => active.Alert == alert) is not { } released)
            return;
        activeAlerts.Remove(released);
        CheckQueue();
        ScopeFocus();
    }

    /// <summary>Takes back a question dialog that has finished hiding, to use it for a later question.</summary>
    internal void ReturnController(AlertController<YesNoAlert>? controller)
    {
        if (controller is not null)
            yesNoControllers.Enqueue(controller);
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        // Not through Root: what was queued earlier waits for the next event, when the features that its dialog needs are there.
        root = options.AlertsRoot;
        factories.AddRange(options.AlertControllerFactories);
        LinkAlert.Watch(this);
        Initialized(onSuccess);
    }

    private void CheckQueue()
    {
        while (root is { IsDestroyed: false } && !IsHasAnyAlert && alertsQueue.Find(alert => !HasBlockers(alert.Kind)) is { } next)
        {
            alertsQueue.Remove(next);
            TryShow(next);
        }
    }

    private void TryShow(Alert alert)
    {
        var supplied = factories.Select(factory => factory.GetController(alert)).FirstOrDefault(made => made is { IsDestroyed: false });
        if ((supplied ?? BuiltInController(alert)) is not { } controller)
            return;

        activeAlerts.Add(new ActiveAlert(alert, controller));
        ScopeFocus();

        // Placing a fresh controller wakes it, so its creation hook has run by the time it is given the alert.
        Place(controller.Object);
        if (supplied is null)
        {
            controller.Bind(this, alert);
            controller.UpdateView();
        }

        controller.Show();
    }

    private AlertController? BuiltInController(Alert alert) =>
        alert is YesNoAlert && yesNoControllers.TryDequeue(out var pooled) ? pooled : config.AlertsParams.CreateController(alert);

    // The template's anchors alone decide the layout, and the newest dialog is drawn on top.
    private void Place(SceneObject dialog)
    {
        dialog.SizeDelta = Vector2.Zero;
        dialog.AnchoredPosition = Vector2.Zero;
        dialog.SetParent(root);
        dialog.Active = true;
    }

    private void SetHidden(bool hidden)
    {
        foreach (var active in activeAlerts.FindAll(active => active.Hidden != hidden))
        {
            active.Hidden = hidden;
            active.Controller.Object.Active = !hidden;
        }

        ScopeFocus();
    }

    // A field under a dialog on screen hears no key, and a screen beneath cannot give one the focus back until the dialogs are gone.
    private void ScopeFocus() =>
        Input.FocusScope = activeAlerts.Exists(active => !active.Hidden && !active.Controller.IsDestroyed) ? root : null;

    private sealed class ActiveAlert(Alert alert, AlertController controller)
    {
        public Alert Alert => alert;

        public AlertController Controller => controller;

        public bool Hidden { get; set; }
    }
}

public static class AlertsFeatureExtensions
{
    /// <summary>Always built.</summary>
    public static AlertsFeature Alerts(this IFeatureStorage storage) => storage.GetFeature<AlertsFeature>()!;
}
