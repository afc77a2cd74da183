using Vorlane.GameCore;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>A card of a service that this game does not reach: it only says so when tapped.</summary>
public abstract class UnsupportedCard(Button button, string answer = "Not supported yet.") : BaseCard(button)
{
    protected override void OnClick() => Logger.Log(GetType().Name, answer);
}

/// <summary>Shown only where the configuration offers the other store's achievements.</summary>
public sealed class GPlayAchievementsCard(Button button) : UnsupportedCard(button)
{
    protected override void OnStart()
    {
        base.OnStart();
        Object.Active = Configuration?.GplayEnabled ?? false;
    }
}

/// <summary>Shown only where the configuration offers the other store's leaderboards.</summary>
public sealed class GPlayLeaderboardCard(Button button) : UnsupportedCard(button)
{
    protected override void OnStart()
    {
        base.OnStart();
        Object.Active = Configuration?.GplayEnabled ?? false;
    }
}

/// <summary>Never shown.</summary>
public sealed class GameCenterCard(Button button) : UnsupportedCard(button)
{
    protected override void OnStart()
    {
        base.OnStart();
        Object.Active = false;
    }
}

public sealed class GlobalChatCard(Button button) : UnsupportedCard(button);

public sealed class SocialFriendsCard(Button button) : UnsupportedCard(button, "Not supported yet");

public sealed class FlyHistoryCard(Button button) : UnsupportedCard(button, "Not supported yet :(");
