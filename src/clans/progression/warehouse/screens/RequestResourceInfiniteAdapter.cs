/*
 * Feeds the request list and turns a tap on a row into a request to the warehouse. BindItem
 * expects an index that IsValidIndex accepts, and the row it fills reports its tap to
 * OnResourceSelected. From there the fragment shows its loader, then closes on success or, on
 * failure, drops the loader and stays open under a warning.
 */
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>
/// The resources the player may ask for, as the game offers them when the screen opens. One request an opening: after the first tap,
/// whatever its answer, the rows no longer react.
/// </summary>
public sealed class RequestResourceInfiniteAdapter(ResourceRequestFragment fragment, Warehouse warehouse, IGameAdapter? game) : InfiniteAdapter
{
    private readonly List<GameResource> resources = warehouse.GenerateAvailableResourcesList();

    public IReadOnlyList<GameResource> Resources => resources;

    public bool RequestsLocked { get; private set; }

    public override bool IsValidIndex(int index) => index >= 0 && index < resources.Count;

    public override void BindItem(SceneObject item, int index, int type)
    {
        item.Active = true;
        var resource = resources[index];
        var row = item.Require<GameResourceItem>();
        // The amounts are read anew at each bind. Without a game adapter the row gets no formatter
        // and leaves both amounts blank.
        row.SetData(resource, warehouse.GetCurrentAmountOfResources(resource), warehouse.GetRequestingAmountOfResources(resource), game is null ? null : game.AmountToPrettyString);
        row.OnClick = OnResourceSelected;
    }

    public void OnResourceSelected(GameResourceItem? row)
    {
        if (RequestsLocked || row?.GameResource is not { } resource)
            return;
        // Set before the request goes out, so a second tap while the answer is pending finds the
        // lock; the failure callback does not clear it.
        RequestsLocked = true;
        fragment.ShowLoader();
        warehouse.RequestResource(resource, row.RequestAmount, fragment.Close, (code, message) =>
        {
            Logger.Log(nameof(ResourceRequestFragment), FormattableString.Invariant($"OnResourceSelected: {code}; {message}"));
            fragment.HideLoader();
            VLGC.Features.Notifications().ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get("CLANS_ERROR_COMMON_TITLE"));
        });
    }
}
