/*
 * Settles which save a start goes on with. Load stores the local save and queues the services, and
 * AskNext takes them one at a time until one gives a usable answer or the queue is empty. Answers
 * come through callbacks, which lead to Consider or Apply and then to Finish, or back to AskNext.
 * Dispose empties the shared fields, so a late answer finds no more services and no listener.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Asks the services in turn whether they hold a save to take instead of the local one. It serves one start.</summary>
public sealed class SaveLoader(SaveValidator validator) : IDisposable
{
    private Queue<ISaveService> services = [];
    private Save? localSave;
    private Block<SaveLoadResult>? onComplete;

    /// <summary>
    /// Services are asked in the order given, as LoadPriority is not read here. The result may
    /// arrive before this call returns, for instance when there are no services.
    /// </summary>
    public void Load(Save? localSave, IEnumerable<ISaveService> services, Block<SaveLoadResult> onComplete)
    {
        this.localSave = localSave;
        this.services = new(services);
        this.onComplete = onComplete;
        AskNext();
    }

    public void Dispose()
    {
        services.Clear();
        localSave = null;
        onComplete = null;
    }

    private void AskNext()
    {
        var validLocal = validator.Validate(localSave) ? localSave : null;
        var options = new SaveLoadOptions(validLocal?.SaveMetaInfo?.PlayerId);
        while (services.TryDequeue(out var service))
        {
            if (!service.Active)
                continue;

            if (validLocal is not null && service is ISupportsResolution { CanResolve: true } resolver)
            {
                resolver.Resolve(validLocal, selection => Apply(selection, service, validLocal, options));
                // The loop must stop here because the answer may come later; Apply ends the
                // search, so the remaining services are not asked.
                return;
            }

            if (validLocal is null || service.PreferOverLocal)
            {
                // Only a copy that fills in for a missing or broken local save needs the player's
                // consent.
                var askFirst = validLocal is null && service is ISupportsReset;
                service.Load(options, loaded => Consider(loaded, askFirst), (_, _) => AskNext());
                return;
            }
        }

        // No local save gives NotFound, an invalid one Corrupted with that save still attached,
        // and a valid one Valid.
        Finish(localSave, localSave is null ? SaveStatus.NotFound : validLocal is null ? SaveStatus.Corrupted : SaveStatus.Valid);
    }

    private void Consider(Save loaded, bool askFirst)
    {
        if (!validator.Validate(loaded))
        {
            AskNext();
        }
        else if (askFirst)
        {
            VLGC.Features.Alerts().AddAlert(
                new SaveRestoreAlert(() => Finish(loaded, SaveStatus.Valid), () => Finish(null, SaveStatus.Discarded)));
        }
        else
        {
            Finish(loaded, SaveStatus.Valid);
        }
    }

    private void Apply(SaveSelectionType selection, ISaveService service, Save local, SaveLoadOptions options)
    {
        if (selection == SaveSelectionType.UserSelectedService)
        {
            // If the chosen copy fails to load or to validate, the local save is used, yet the
            // result still reports UserSelectedService. The selection therefore does not prove
            // which copy was taken.
            service.Load(
                options,
                loaded => Finish(validator.Validate(loaded) ? loaded : local, SaveStatus.Valid, selection),
                (_, _) => Finish(local, SaveStatus.Valid, selection));
            return;
        }

        // The player's choice is sent to the service to replace its copy. No callbacks are passed,
        // so the start does not wait for the outcome.
        if (selection == SaveSelectionType.UserSelectedLocal)
            service.Save(local, null, null);

        Finish(local, SaveStatus.Valid, selection);
    }

    private void Finish(Save? save, SaveStatus status, SaveSelectionType selection = SaveSelectionType.None) =>
        onComplete.SafeInvoke(new SaveLoadResult(save, status, selection));
}
