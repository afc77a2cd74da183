namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>The scroll-to-top button of a stack, which is lent to whichever page is on top.</summary>
public sealed class ScrollButtonControl(Button button) : Component
{
    private Block? onClickCallback;

    public void SetClickCallback(Block? callback) => onClickCallback = callback;

    public void Show() => button.Interactable = true;

    public void Hide() => button.Interactable = false;

    protected override void OnCreate() => button.Clicked += () => onClickCallback.SafeInvoke();
}
