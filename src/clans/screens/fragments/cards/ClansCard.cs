using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>Opens the tops of the player's country; its counter asks a player without a clan to look at them, until he has.</summary>
public sealed class ClansCard(Button button) : BaseCard(button)
{
    protected override void OnClick() => FragmentsSystem?.ShowClanTop(TopType.Local);

    protected override void OnStart()
    {
        base.OnStart();
        if (Core is null)
            return;
        Core.State.OnClanChanged += OnClanChanged;
        TopsInvitation.Cleared += Apply;
        Apply();
    }

    protected override void OnDestroy()
    {
        Core?.State.OnClanChanged -= OnClanChanged;
        TopsInvitation.Cleared -= Apply;
    }

    private void OnClanChanged(Clan? clan) => Apply();

    private void Apply() => Mark?.EventsCount = TopsInvitation.Count(Core!.State);
}
