/*
 * Opens the clans' top unasked when the state calls for it. The landing runs CheckIntroduction at
 * each redraw, and a match leads to OpenRecommendations after a delay.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A newcomer's first landing opens the recommended clans, once; whoever has left, been kicked or lost a clan never gets it.</summary>
public sealed class ClansIntroductionController : Component
{
    private ClanCore? clanCore;
    private FragmentsSystem? fragmentsSystem;

    public TopType IntroductionTop { get; init; } = TopType.Recommendations;

    public float OpenTopDelay { get; init; } = 0.4f;

    public void Inject(ClanCore core, FragmentsSystem? fragments) => (clanCore, fragmentsSystem) = (core, fragments);

    public void CheckIntroduction()
    {
        if (IsDestroyed || clanCore?.State is not { } state)
            return;
        // All three must hold: a registered player with the status NoClan and no introduction yet.
        if (state is { Registered: true, UserStatus: UserStatus.NoClan, ClansIntroduced: false })
            OpenRecommendations(OpenTopDelay);
    }

    public void OpenRecommendations() => OpenRecommendations(0);

    public void OpenRecommendations(float delay)
    {
        if (delay > 0)
        {
            // The second call passes 0 and so skips this branch: 0.4 waits, then 0 opens the top.
            Tween.Delayed(delay, () => OpenRecommendations(0)).InRealTime().On(this);
            return;
        }

        // Checked here because the component may have been destroyed during the delay.
        if (IsDestroyed || clanCore is null)
            return;
        clanCore.IntroduceClans();
        fragmentsSystem?.ShowClanTop(IntroductionTop);
    }
}
