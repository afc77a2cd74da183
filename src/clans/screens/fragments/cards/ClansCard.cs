using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>Opens the tops of the player's country; its counter asks a player without a clan to find one.</summary>
public sealed class ClansCard(Button button) : BaseCard(button)
{
    protected override void OnClick() => FragmentsSystem?.ShowClanTop(TopType.Local);

    protected override void OnStart()
    {
        base.OnStart();
        if (Core is null)
            return;
        Core.State.OnClanChanged += OnClanChanged;
        OnClanChanged(Core.State.Clan);
    }

    protected override void OnDestroy() => Core?.State.OnClanChanged -= OnClanChanged;

    private void OnClanChanged(Clan? clan) => Mark?.EventsCount = Core!.State.IsUserInClan ? 0 : 1;
}
