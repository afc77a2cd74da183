using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>Opens the maker's page in the store, where the game is configured to offer it.</summary>
public sealed class AppStoreCard(Button button) : BaseCard(button)
{
    protected override void OnClick() => NativeUtils.OpenStore(VLGC.Features.CoreDefaults().DevStoreId);

    protected override void OnStart()
    {
        base.OnStart();
        Object.Active = Configuration?.AppStoreEnabled ?? false;
    }
}
