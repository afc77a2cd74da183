/*
 * Connects a stack's buttons, backdrop and swipes to its FragmentsController. Inject has to come
 * before the buttons or swipes can do anything, as it stores the stack and subscribes to it. From
 * then on UpdateButtons works out the buttons' state whenever the page count changes or the
 * keyboard comes or goes, and drags are passed to the page on top.
 */
using Vorlane.GameCore.Utils.Keyboard;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>The buttons and the backdrop of a stack. It sits above the pages in the tree, so that it hears the swipes that they leave.</summary>
/// <param name="faces">What fades in and out with the stack.</param>
public sealed class FragmentControls(
    Button backButton, Button closeButton, SceneObject closeKeyboardButton, Graphic background, IReadOnlyList<CanvasGroup> faces)
    : Component, IDragHandler
{
    private FragmentsController? controller;
    /// <summary>
    /// The page that was on top when the drag began. If another is on top by a later event, that
    /// event is dropped, so a swipe cannot carry over to a page it did not start on.
    /// </summary>
    private Fragment? swiped;
    private bool defaultMode = true;

    public float OpaqueAlpha { get; init; } = 1;

    public void Inject(FragmentsController stack)
    {
        controller = stack;
        stack.FragmentsCountChanged += _ => UpdateButtons();
        backButton.Clicked += stack.BackRequest;
        closeButton.Clicked += stack.CloseAll;
    }

    public void Show()
    {
        FadeTo(1);
        defaultMode = true;
        UpdateButtons();
    }

    public void Hide() => FadeTo(0);

    public void MakeOpaque() => background.Alpha = OpaqueAlpha;

    public bool WantsDrag(PointerEvent pointer) => pointer.RunsAlong(Axis.Horizontal);

    public void OnDragStart(PointerEvent pointer) => swiped = controller?.CurrentFragment;

    public void OnDrag(PointerEvent pointer)
    {
        if (swiped == controller?.CurrentFragment)
            swiped?.OnDrag(UnitsRight(pointer));
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (swiped == controller?.CurrentFragment)
            swiped?.OnEndDrag(UnitsRight(pointer));
    }

    protected override void OnCreate()
    {
        foreach (var face in faces)
            face.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        var keyboardGone = KeyboardUtility.HeightRatio == 0;
        // True in defaultMode means no keyboard, so equal values mean that nothing has changed
        // since the last frame.
        if (defaultMode == keyboardGone)
            return;
        defaultMode = keyboardGone;
        UpdateButtons();
    }

    /// <summary>
    /// Both points are converted to local units before subtracting, to match the page's own width;
    /// a swipe to the left comes out negative.
    /// </summary>
    private float UnitsRight(PointerEvent pointer) => Object.ToLocal(pointer.Position).X - Object.ToLocal(pointer.PressPosition).X;

    private void UpdateButtons()
    {
        var count = controller?.FragmentsCount ?? 0;
        backButton.Interactable = defaultMode && count > 0;
        // One page alone leaves the cross off unless it is AlwaysClosable; two or more turn it on,
        // and an open keyboard turns it off in either case.
        closeButton.Interactable = defaultMode && (count > 1 || (count == 1 && controller?.CurrentFragment?.AlwaysClosable == true));
        closeKeyboardButton.Active = !defaultMode;
    }

    private void FadeTo(float alpha)
    {
        foreach (var face in faces)
        {
            // Stops a fade still under way, so that a quick Show after Hide does not leave two
            // tweens pulling at one alpha.
            Tween.Kill(face);
            face.FadeTo(alpha, Theme.Transition);
        }
    }
}
