using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Invites;

/// <summary>A click on the player's link that has not led to an install yet.</summary>
public sealed class UncollectedInviteController(Label timeText) : Component
{
    public void SetTimestamp(long timestamp) => timeText.Text = ValidateHelper.ToMessageDate(DateUtils.FromUnixTimestamp(timestamp));
}
