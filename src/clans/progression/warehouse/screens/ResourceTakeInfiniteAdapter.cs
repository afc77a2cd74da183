/*
 * Lists the incoming donations for the take screen and plays the take. The constructor sorts a
 * copy of the gifts and places the divider; the list then binds and unbinds rows, and items tracks
 * the bound ones. TakeResources sends the gifts, scrolls to the top and runs Collect, which puts
 * each row through Animate; a row ends in OnItemAnimated or, when refused, in OnItemLocked, and
 * either can call Complete. While onTaking is set, rows that the list binds join the animation and
 * unbinding leaves items alone.
 */
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>
/// The gifts the player holds, oldest first, with a divider above those taken lately, and the take that hands them all to the game: the
/// rows gather at the top and fly off, while a gift the game refuses stays, greyed out, under those gathered before it.
/// </summary>
public sealed class ResourceTakeInfiniteAdapter : InfiniteAdapter, IDisposable
{
    public const int DonationType = 0;
    public const int DividerType = 1;

    private const float ScrollUnitsPerSecond = 320;
    /// <summary>
    /// Caps the scroll to the top: an offset of 160 takes 160 / 320 = 0.5 s, one of 640 takes 0.6 s
    /// instead of 2 s.
    /// </summary>
    private const float LongestScroll = 0.6f;
    private const float RowUnitsPerSecond = 240;
    private const float FlySeconds = 0.2f;
    private const float DividerFadeSeconds = 0.2f;

    private readonly Warehouse warehouse;
    private readonly PredefinedIconsContainer? playerIcons;
    private readonly PlayerProfileCache? profileCache;
    private readonly IGameAdapter? game;
    private readonly ChronometerFeature? chronometer;
    private readonly CanvasGroup canvasGroup;
    private readonly List<ResourceTakeItem> items = [];
    private readonly List<IncomingDonation> donations;
    private readonly int newMessageIndex = -1;
    private bool disposed;
    private bool onTaking;
    private bool collected;
    /// <summary>
    /// The height at which the next row gathers. Y grows upwards, so it falls by a row's height for
    /// each refused gift.
    /// </summary>
    private float currentTakePosition;
    /// <summary>
    /// Refused rows whose grey-out is still running, not the total of refused ones.
    /// </summary>
    private int lockedItemsCount;
    private Block? onComplete;
    private SceneObject? newMessage;

    public ResourceTakeInfiniteAdapter(Warehouse warehouse, PlayerProfileCache? profileCache, PredefinedIconsContainer? playerIcons, IGameAdapter? game,
        ChronometerFeature? chronometer, CanvasGroup canvasGroup)
    {
        (this.warehouse, this.profileCache, this.playerIcons, this.game, this.chronometer, this.canvasGroup) =
            (warehouse, profileCache, playerIcons, game, chronometer, canvasGroup);
        donations = [.. warehouse.State.IncomingDonations];
        donations.Sort(IncomingDonation.GrabTimeCompare);
        // With the time at 1000 and an old time of 100, grab times 850, 920 and 950 give a limit
        // of 900 and first = 1, so the divider takes index 1. The search relies on the sort before
        // it.
        var recent = Now - warehouse.State.Config.IncomeDonationOldTime;
        var first = donations.FindIndex(donation => donation.GrabTime >= recent);

        // All of them new, or none: no line to draw.
        if (first > 0)
            newMessageIndex = first;
    }

    public IReadOnlyList<IncomingDonation> Donations => donations;

    /// <summary>Where the divider stands among the rows; -1 for none.</summary>
    public int NewMessageIndex => newMessageIndex;

    public IReadOnlyList<ResourceTakeItem> Items => items;

    private long Now => chronometer?.ActualTime ?? 0;

    private BaseInfiniteController? List => Controller;

    public override int GetTypeByIndex(int index) => index == newMessageIndex ? DividerType : DonationType;

    public override bool IsValidIndex(int index) => index >= 0 && index < donations.Count + (newMessageIndex >= 1 ? 1 : 0);

    public override void BindItem(SceneObject item, int index, int type)
    {
        item.Active = true;
        if (type == DividerType)
        {
            newMessage = item;
            return;
        }

        var row = item.Require<ResourceTakeItem>();
        if (!row.Initialized)
            row.Inject(playerIcons, profileCache, warehouse.State.Config, game);
        // Rows after the divider are shifted by one: with three gifts and the divider at 1,
        // indexes 0, 2 and 3 show gifts 0, 1 and 2.
        var donation = donations[newMessageIndex > 0 && newMessageIndex < index ? index - 1 : index];
        row.SetData(index, donation, warehouse.GetResourceWithTypeById(donation.ResourceType, donation.ResourceId), Now);
        items.Add(row);
        if (onTaking)
            OnResourceItemAppear(row);
    }

    public override void UnbindItem(SceneObject item, int index, int type)
    {
        // During a take a row stays in items after it is given back, so the last entry remains the
        // latest row bound, which OnItemAnimated compares against.
        if (onTaking)
            return;
        if (type == DividerType)
            newMessage = null;
        else
            items.Remove(item.Require<ResourceTakeItem>());
    }

    public override void SetupParent(SceneObject item, SceneObject parent)
    {
        if (item.Parent != parent)
            item.SetParent(parent);
    }

    /// <summary>Asks for the donors' profiles in one request, and goes on whatever its answer.</summary>
    public void Validate(Block onValidated)
    {
        var donors = donations.Select(donation => donation.PlayerId).Where(id => !string.IsNullOrEmpty(id)).ToList();
        if (profileCache is null || donors.Count == 0)
        {
            onValidated();
            return;
        }

        profileCache.LoadPlayersAsync(donors, onValidated, (_, _) => onValidated());
    }

    public void Tick()
    {
        var now = Now;
        // Walks a copy, so items may change during the loop.
        foreach (var row in items.ToList())
            row.UpdateTimer(now);
    }

    /// <summary>Hands every gift to the game and plays the take; <paramref name="complete"/> runs once the rows have gone.</summary>
    public void TakeResources(Block complete)
    {
        // With no row bound or no list there is nothing to animate: complete runs at once and the
        // gifts are not sent.
        if (items.Count == 0 || List is not { } list)
        {
            complete();
            return;
        }

        onComplete = complete;
        onTaking = true;
        list.Scroll.Enabled = true;
        canvasGroup.Interactable = false;
        // Comes before the animation because Animate asks the warehouse which gifts it still
        // holds, and treats those as refused.
        warehouse.SendAllIncomingDonationsToGame();
        var content = list.Scroll.Content;
        var seconds = Math.Min(Math.Abs(content.AnchoredPosition.Y) / ScrollUnitsPerSecond, LongestScroll);
        content.MoveTo(Axis.Vertical, 0, seconds).Eased(Ease.OutQuad).On(list).OnComplete(Collect);
    }

    public void Dispose()
    {
        disposed = true;
        if (List is { } list)
            Tween.Kill(list);
        if (newMessage is not null)
            Tween.Kill(newMessage);
        foreach (var row in items)
            Tween.Kill(row.Object);
    }

    private void Collect()
    {
        if (disposed || collected)
            return;
        collected = true;
        if (newMessage is { } divider)
        {
            if (divider.Get<CanvasGroup>() is { } fade)
                fade.FadeTo(0, DividerFadeSeconds);
            else
                divider.Active = false;
        }

        // From the top down, whatever order they were bound in: each refused row lowers the place
        // for the rows after it.
        var rows = items.OrderByDescending(row => row.Object.AnchoredPosition.Y).ToList();
        if (rows.Count == 0)
            return;
        currentTakePosition = rows[0].Object.AnchoredPosition.Y;
        foreach (var row in rows)
            Animate(row);
    }

    private void Animate(ResourceTakeItem row)
    {
        // The speed is constant: a row 120 below its place takes 120 / 240 = 0.5 s, so farther
        // rows arrive later. A row at or above its place needs no time.
        var seconds = Math.Max(0, currentTakePosition - row.Object.AnchoredPosition.Y) / RowUnitsPerSecond;
        var gather = row.Object.MoveTo(Axis.Vertical, currentTakePosition, seconds).On(row.Object);
        if (row.Donation is { } donation && !warehouse.HasIncomingDonation(donation))
        {
            gather.OnComplete(() => row.Object.MoveTo(Axis.Vertical, -FlightDepth, FlySeconds).Eased(Ease.InQuad).On(row.Object)
                .OnComplete(() => OnItemAnimated(row)));
            return;
        }

        // Refused: it stays below those gathered before it, and the next one stops below it.
        currentTakePosition -= row.Object.Size.Y;
        gather.OnComplete(() =>
        {
            lockedItemsCount++;
            row.Lock(OnItemLocked);
        });
    }

    // The rows fly down as far as the screen is wide in pixels, which takes them well out of the list.
    private static float FlightDepth => VirtualScreen.Width;

    private void OnItemAnimated(ResourceTakeItem row)
    {
        if (disposed || List is not { } list)
            return;
        // The refused rows already reach past the content, so no further row is asked for, and
        // completing the take is left to OnItemLocked.
        if (list.Scroll.Content.Size.Y < -currentTakePosition)
            return;
        // Completes only if ForceAddNext gives false and this row is the latest one bound.
        if (!list.ForceAddNext() && items.Count > 0 && items[^1] == row)
            Complete();
        // Index counts the divider too, as the list's own numbering does.
        list.ForceReturnItem(row.Object, row.Index);
    }

    private void OnItemLocked()
    {
        if (disposed || List is not { } list)
            return;
        lockedItemsCount--;
        if (lockedItemsCount == 0 && list.Scroll.Content.Size.Y < -currentTakePosition)
            Complete();
    }

    private void OnResourceItemAppear(ResourceTakeItem row)
    {
        var last = items.Where(other => other != row).OrderBy(other => other.Object.AnchoredPosition.Y).FirstOrDefault();
        // Starts directly under the lowest other row: one at -228 and 76 tall puts this one at
        // -304.
        if (last is not null)
            row.Object.AnchoredPosition = new Vector2(row.Object.AnchoredPosition.X, last.Object.AnchoredPosition.Y - last.Object.Size.Y);
        Animate(row);
    }

    private void Complete()
    {
        var complete = onComplete;
        // Cleared before the call, so a second path to Complete finds nothing to run.
        onComplete = null;
        complete.SafeInvoke();
    }
}
