using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Tests;

/// <summary>
/// What comes in the frames after a join, as the clan's page slides off its closing stack, must leave a screen that answers the
/// player: a badge's dialog raised then, or any animation cut short, such as the page's own slide.
/// </summary>
public sealed class JoinAftermathTests : ClansStage
{
    public static TheoryData<int, bool, bool> Moments()
    {
        var data = new TheoryData<int, bool, bool>();
        foreach (var frame in new[] { 0, 1, 5, 10, 15, 18, 19, 20, 25 })
        {
            foreach (var (badge, kill) in new[] { (true, false), (false, true), (true, true) })
                data.Add(frame, badge, kill);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Escape_leads_out_of_the_clans_whatever_comes_as_the_stack_closes_after_a_join(int frame, bool badge, bool kill)
    {
        Launch();
        var anna = Other("Anna");
        var clan = anna.Found("Lantern Readers", isPublic: true);
        RegisterAndOpenClans("Colette");
        OpenClan(clan);
        var layer = Scenes.Find<LandingClanPanel>()!.Controller!.Root;
        Tap("joinButton");
        RunUntil(() => State.IsUserInClan);
        for (var i = 0; i < frame; i++)
            Frame();
        if (badge)
            VLGC.Features.Alerts().AddAlert(new ClanBadgeAlert(null, "Gather 5 members", newAward: true));
        if (kill)
        {
            Frame();
            foreach (var node in layer.Subtree().ToList())
            {
                Tween.Kill(node);
                foreach (var component in node.Components.ToArray())
                    Tween.Kill(component);
            }
        }

        Run(1.5);
        Shot($"join{(badge ? "_badge" : "")}{(kill ? "_kill" : "")}_{frame}");
        for (var presses = 0; presses < 4 && Screens.IsClansShowed; presses++)
        {
            Press(Key.Escape);
            Run(1);
        }

        Assert.False(Screens.IsClansShowed, string.Join(" | ", Texts));
        Assert.Null(Scenes.Find<LandingClanPanel>());
        Assert.Null(Scenes.Find<ClanInfoFragment>());
        Assert.NotEmpty(Texts);
    }
}
