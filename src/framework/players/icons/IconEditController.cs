using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Configurations;

namespace Vorlane.GameCore.Icons;

/// <summary>Steps through a set of avatars. Inject the set before it starts; with no icon by then, it opens on a random one.</summary>
public sealed class IconEditController(Button previousButton, Button nextButton, Button randomButton, Image iconImage) : Component
{
    private const int RandomDraws = 3;

    private PredefinedIconsContainer iconsContainer = null!;

    public event Block? OnIconChange;

    public PredefinedIcon? Icon { get; private set; }

    public void Inject(PredefinedIconsContainer container) => iconsContainer = container;

    /// <summary>Edits the very object it is given, so hand in a copy.</summary>
    public void SetIcon(Icon? icon)
    {
        if (icon is not PredefinedIcon predefined)
            return;
        Icon = predefined;
        ReportChange(predefined);
    }

    public void SelectPrevious() => Select(id => (id + iconsContainer.Count - 1) % iconsContainer.Count);

    public void SelectNext() => Select(After);

    /// <summary>After a few draws of the current avatar it settles for the next one.</summary>
    public void SelectRandom() => Select(id =>
        Enumerable.Range(0, RandomDraws).Select(_ => Dice.Next(iconsContainer.Count)).FirstOrDefault(drawn => drawn != id, After(id)));

    [MemberNotNull(nameof(Icon))]
    public void CheckIconForCreate() => Icon ??= new PredefinedIcon();

    protected override void OnStart()
    {
        previousButton.Clicked += SelectPrevious;
        nextButton.Clicked += SelectNext;
        randomButton.Clicked += SelectRandom;
        if (Icon is null)
            SelectRandom();
    }

    private int After(int id) => (id + 1) % iconsContainer.Count;

    private void Select(Func<int, int> choose)
    {
        CheckIconForCreate();
        Icon.Id = choose(Icon.Id);
        ReportChange(Icon);
    }

    private void ReportChange(PredefinedIcon icon)
    {
        OnIconChange.SafeInvoke();
        iconImage.Address = iconsContainer.GetIconByIndexOrDefault(icon.Id).BigIcon?.Address;
    }
}
