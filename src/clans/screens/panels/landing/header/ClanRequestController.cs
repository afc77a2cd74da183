/*
 * Shows the number of applicants by sliding the clan info aside to uncover a badge. SetRequests
 * stores the new count and permission and schedules UpdateView, which compares them with the moved
 * flag to decide whether to slide out, slide back or just rewrite the number.
 */
using System.Globalization;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The applicants' badge of the clan plate: it slides out with the count while there are applicants, and back when there are none.</summary>
public sealed class ClanRequestController(SceneObject clanInfoRect, Graphic backgroundImage, SceneObject animationImage, Label requestCountText) : Component
{
    private const float UpdateDelay = 0.4f;
    private const float SlideSeconds = 0.2f;

    /// <summary>
    /// True while the info is slid aside. It lets each slide run once: going from 0 to 3 shifts by
    /// -64, from 3 to 5 changes only the text, and from 5 to 0 shifts by +64.
    /// </summary>
    private bool moved;
    private bool canShowRequests;
    private int requestsCount;

    public int ButtonHorizontalShift { get; init; } = 64;

    public Color NoRequestsColor { get; init; } = Theme.Raised;

    public Color HasRequestsColor { get; init; } = Theme.Rose;

    public bool Moved => moved;

    public bool CanShowRequests => canShowRequests && requestsCount > 0;

    /// <summary>The badge redraws a moment later, and only for a change.</summary>
    public void SetRequests(int count, bool canShow)
    {
        // Clamped before the comparison, so -1 after 0 counts as no change and schedules nothing.
        count = Math.Max(0, count);
        if (canShow == canShowRequests && count == requestsCount)
            return;
        (requestsCount, canShowRequests) = (count, canShow);
        // UpdateView takes no arguments and reads the fields when it runs, so after two quick
        // changes it draws the latest count.
        Tween.Delayed(UpdateDelay, UpdateView).InRealTime().On(this);
    }

    public void UpdateView()
    {
        if (!canShowRequests)
            return;
        if (!moved && requestsCount > 0)
        {
            Slide(-ButtonHorizontalShift);
            backgroundImage.Color = HasRequestsColor;
            animationImage.Active = moved = true;
        }
        else if (moved && requestsCount < 1)
        {
            Slide(ButtonHorizontalShift);
            backgroundImage.Color = NoRequestsColor;
            requestCountText.Text = "";
            animationImage.Active = moved = false;
        }

        if (moved)
            requestCountText.Text = requestsCount.ToString(CultureInfo.InvariantCulture);
        // The label is active only while the badge is out, so no stale number shows in the resting
        // state.
        requestCountText.Object.Active = moved;
    }

    protected override void OnCreate() => backgroundImage.Color = NoRequestsColor;

    protected override void OnDestroy()
    {
        Tween.Kill(clanInfoRect);
        Tween.Kill(Object);
    }

    private void Slide(float by)
    {
        Tween.Kill(clanInfoRect);
        clanInfoRect.MoveTo(clanInfoRect.AnchoredPosition + new Vector2(by, 0), SlideSeconds).Eased(Ease.InOutQuad);
    }
}
