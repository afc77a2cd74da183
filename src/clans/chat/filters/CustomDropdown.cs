/*
 * Builds the chat's filter menu and turns taps into filter states. FeedFilterController calls
 * Build with its filters; each gets a DropdownItemGroup that holds its entries and their shared
 * status. A tap travels from an entry's button through OnClicked to its group, which redraws the
 * marks and calls ApplyStatus on the controller to store the state and raise the change event.
 * Opening and closing are separate from this: they fade one canvas group, and a flag keeps one
 * fade from starting over another.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Chat.Filters;

/// <summary>The parts of the filter menu that its template builds.</summary>
public sealed record CustomDropdownParts(
    Button DropdownButton, Button BlockerButton, Func<CustomDropdownItem> DropdownItem, SceneObject Root, SceneObject ContainerRoot,
    SceneObject Container, Func<SceneObject> Divider, Image? Icon, CanvasGroup Fade);

/// <summary>The filter menu: a group of check boxes or radio buttons for each filter, over a blocker that closes it.</summary>
public sealed class CustomDropdown(CustomDropdownParts parts) : Component
{
    /// <summary>
    /// Keyed by the filter's position in the list given to Build, counting from 0.
    /// </summary>
    private readonly Dictionary<int, DropdownItemGroup> itemGroups = [];
    private bool animationInProcess;
    /// <summary>
    /// Flips as a fade starts, while the container stays active until the closing fade ends. The
    /// back key asks this one, so it ignores a menu already on its way out.
    /// </summary>
    private bool opened;

    public Color OpenedStateColor { get; init; } = Theme.Rose;

    public Color ClosedStateColor { get; init; } = Theme.Text;

    public float AnimationTime { get; init; } = Theme.Transition;

    public Ease EaseType { get; init; } = Ease.OutQuad;

    public IReadOnlyDictionary<int, DropdownItemGroup> ItemGroups => itemGroups;

    public bool IsOpen => parts.Container.Active;

    /// <summary>
    /// The stored choices must be loaded before this runs, since each group copies its filter's
    /// status when it is made; the controller's OnStart sees to that order.
    /// </summary>
    public void Build(FeedFilterController filterController, IReadOnlyList<FilterData> filtersData)
    {
        var localization = VLGC.Features.Localization();
        var groupId = 0;
        SceneObject? lastDivider = null;
        foreach (var data in filtersData)
        {
            // Entry ids double as statuses. The badge filter has three options, so it gets radio
            // buttons 0, 1 and 2; stickers have two, so they get one check box with id 1, ticked
            // when the status is 1.
            var radio = data.Options.Count >= 3;
            var group = itemGroups[groupId] = new DropdownItemGroup(filterController, data, groupId, radio);
            var options = radio ? data.Options.Select((option, index) => (option, index)) : [(data.Options.ElementAtOrDefault(1) ?? new(""), 1)];
            foreach (var (option, id) in options)
            {
                var item = parts.Root.Attach(parts.DropdownItem());
                item.SetData(Label(localization, option), radio, id);
                group.Add(item);
            }

            group.MarkItems();
            lastDivider = parts.Root.Attach(parts.Divider());
            groupId++;
        }

        // Each group adds a divider below itself, so the bottom one is hidden; with no filters
        // there is none.
        lastDivider?.Active = false;
    }

    public void OpenDropDown()
    {
        if (animationInProcess)
            return;
        (animationInProcess, opened) = (true, true);
        // Activated before the fade so that it can be seen; closing does the reverse and
        // deactivates only once the fade has ended.
        parts.Container.Active = true;
        parts.BlockerButton.Object.Active = true;
        parts.Icon?.Color = OpenedStateColor;
        Tween.Kill(parts.Fade);
        parts.Fade.FadeTo(1, AnimationTime).Eased(EaseType).OnComplete(() => animationInProcess = false);
    }

    public void CloseDropDown()
    {
        if (animationInProcess)
            return;
        (animationInProcess, opened) = (true, false);
        parts.Icon?.Color = ClosedStateColor;
        Tween.Kill(parts.Fade);
        parts.Fade.FadeTo(0, AnimationTime).Eased(EaseType).OnComplete(() =>
        {
            parts.Container.Active = false;
            parts.BlockerButton.Object.Active = false;
            animationInProcess = false;
        });
    }

    public void StopAnimation() => Tween.Kill(parts.Fade);

    protected override void OnCreate()
    {
        parts.DropdownButton.Clicked += OpenDropDown;
        parts.BlockerButton.Clicked += CloseDropDown;

        parts.Container.Add(new BackKeyCloser(CloseAtOnce) { IsOpen = () => opened });
        parts.Fade.Alpha = 0;
        parts.Container.Active = false;
        parts.BlockerButton.Object.Active = false;
    }

    protected override void OnDestroy() => StopAnimation();

    /// <summary>For the back key, which closes the menu even while it is still fading in.</summary>
    private void CloseAtOnce()
    {
        StopAnimation();
        // CloseDropDown returns while this is set, so it is cleared first. The menu still fades
        // out over AnimationTime.
        animationInProcess = false;
        CloseDropDown();
    }

    /// <summary>The option's key is a format that the texts of its further keys fill.</summary>
    private static string Label(LocalizationFeature localization, FilterOptionsData option)
    {
        // Without further keys one empty string is passed, so a text containing {0} still formats.
        // A placeholder numbered beyond the values makes string.Format throw.
        var values = option.AdditionalOptionStrings is { Count: > 0 } keys ? keys.Select(key => (object?)localization.Get(key)).ToArray() : [""];
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, localization.Get(option.OptionString), values);
    }
}

/// <summary>One entry of the filter menu: a check box, or one of a filter's radio buttons.</summary>
public sealed class CustomDropdownItem(Label optionText, Button button, SceneObject radioButtonObject, SceneObject boxButtonObject, IReadOnlyList<SceneObject> checkObjects)
    : Component
{
    public event Block<int>? OnClicked;

    /// <summary>A radio entry marked so in the template takes no tap.</summary>
    public bool IsOn { get; init; }

    public int Id { get; private set; }

    public bool RadioButton { get; private set; }

    public bool Selected => checkObjects.Count > 0 && checkObjects[0].Active;

    public void SetData(string label, bool radio, int id)
    {
        (optionText.Text, RadioButton, Id) = (label, radio, id);
        radioButtonObject.Active = radio;
        boxButtonObject.Active = !radio;
    }

    public void SetSelected(bool selected)
    {
        foreach (var check in checkObjects)
            check.Active = selected;
    }

    protected override void OnCreate() => button.Clicked += () =>
    {
        if (!(RadioButton && IsOn))
            OnClicked.SafeInvoke(Id);
    };
}

/// <summary>The entries of one filter, which show its state.</summary>
public sealed class DropdownItemGroup(FeedFilterController filterController, FilterData itemFilterData, int groupId, bool radioGroup)
{
    private readonly List<CustomDropdownItem> items = [];

    public int GroupId => groupId;

    public bool RadioGroup => radioGroup;

    /// <summary>
    /// Read once, when the group is made; later changes come only from taps. It is 0 when the
    /// handler has no filter yet.
    /// </summary>
    public int Status { get; private set; } = itemFilterData.FilterChecker.Filter?.Status ?? 0;

    public IReadOnlyList<CustomDropdownItem> Items => items;

    public void Add(CustomDropdownItem item)
    {
        items.Add(item);
        item.OnClicked += OnItemButtonClicked;
    }

    public void MarkItems()
    {
        foreach (var item in items)
            item.SetSelected(item.Id == Status);
    }

    public void OnItemButtonClicked(int id)
    {
        if (radioGroup)
        {
            if (id == Status)
                return;
            foreach (var item in items)
                item.SetSelected(item.Id == id);
            OnFilterStatusChanged(id);
            return;
        }

        var tapped = items.Find(item => item.Id == id);
        // A tap flips the box: with status 1, tapping id 1 gives false and state 0; with status 0
        // it gives true and state 1.
        var turnedOn = tapped is not null && Status != id;
        tapped?.SetSelected(turnedOn);
        OnFilterStatusChanged(turnedOn ? 1 : 0);
    }

    private void OnFilterStatusChanged(int state)
    {
        if (state == Status)
            return;
        // Set before ApplyStatus, which raises its event before returning, so a listener that
        // reads this group sees the new state.
        Status = state;
        filterController.ApplyStatus(itemFilterData, state);
    }
}
