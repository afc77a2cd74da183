/*
 * Switches a clan row's markers on and off and slides its marks in from the side. SetData stores
 * the two flags, UpdateViews applies them and puts the marks out of view, and the Show and Hide
 * methods then move them. Every movement goes through Slide, so a mark has one tween at most.
 */
namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The two marks of a clan's row: one for the player's own clan, one for a clan that he may join; each slides in from the row's end.</summary>
public sealed class ClanBlockMarkController(SceneObject userCanJoinClanMarker) : Component
{
    private const float SlideSeconds = 0.2f;

    private bool isUserClan;
    private bool canJoinClan;

    public SceneObject? UserCanJoinClanMoveMark { get; init; }

    public SceneObject? PlayerClanMarker { get; init; }

    public SceneObject? PlayerMark { get; init; }

    /// <summary>Whether the can-join mark slides.</summary>
    public bool MovingMarker { get; init; }

    public void SetData(bool userClan, bool canJoin, bool canShowUserMark)
    {
        (isUserClan, canJoinClan) = (userClan, canJoin);
        // Runs after the flags are stored, and returns the marks to their hidden place, so a row
        // that is reused starts from there.
        UpdateViews();
        if (!canShowUserMark)
            return;
        // The can-join mark jumps into place, while the player's own mark slides in.
        ShowUserCanJoinClanMoveMark(force: true);
        ShowUserClanMoveMark();
    }

    public void UpdateViews()
    {
        userCanJoinClanMarker.Active = canJoinClan;
        PlayerClanMarker?.Active = isUserClan;
        HideUserCanJoinClanMoveMark(force: true);
        HideUserClanMoveMark(force: true);
    }

    public void ShowUserClanMoveMark()
    {
        if (isUserClan && PlayerMark is { } mark)
            Slide(mark, Vector2.Zero, force: false, Ease.OutQuad);
    }

    public void HideUserClanMoveMark(bool force = false)
    {
        // Hidden means moved right by its own width: a mark 40 wide goes to (40, 0), and showing
        // brings it back to (0, 0).
        if (isUserClan && PlayerMark is { } mark)
            Slide(mark, new(mark.Size.X, 0), force, Ease.InQuad);
    }

    public void ShowUserCanJoinClanMark() => ShowUserCanJoinClanMoveMark(force: false);

    public void ShowUserCanJoinClanMoveMark(bool force)
    {
        if (MovingMarker && UserCanJoinClanMoveMark is { } mark)
            Slide(mark, Vector2.Zero, force, Ease.OutQuad);
    }

    public void HideUserCanJoinClanMark() => HideUserCanJoinClanMoveMark(force: false);

    public void HideUserCanJoinClanMoveMark(bool force)
    {
        if (MovingMarker && UserCanJoinClanMoveMark is { } mark)
            Slide(mark, new(mark.Size.X, 0), force, Ease.InQuad);
    }

    /// <summary>
    /// Stops slides still running, so that no tween goes on moving a mark after the row is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        if (UserCanJoinClanMoveMark is { } join)
            Tween.Kill(join);
        if (PlayerMark is { } own)
            Tween.Kill(own);
    }

    private static void Slide(SceneObject mark, Vector2 target, bool force, Ease ease)
    {
        // Needed for a forced jump too: an older slide left running would pull the mark away from
        // its new position.
        Tween.Kill(mark);
        if (force)
            mark.AnchoredPosition = target;
        else
            mark.MoveTo(target, SlideSeconds).Eased(ease);
    }
}
