using Vorlane.Game.Shop;

namespace Vorlane.Game.UI;

/// <summary>Shows what an advert card of the shop has just granted: crystals, unless the rout names another currency.</summary>
public sealed class AwardCanvas(TextInfo text, Image picture, Halo halo, Animator fadeAnimator) : ClosablePanel
{
    public required PictureReference TicketPicture { private get; init; }

    protected override Task InitPanel()
    {
        text.SetValue(Router.GetLastRoutData<double>());
        if (Rout.GetData<CurrencyType>() == CurrencyType.Ticket)
        {
            picture.Address = TicketPicture.Address;
            halo.Light(CurrencyLook.ColorOf(CurrencyType.Ticket));
        }

        return fadeAnimator.RunAnimation();
    }
}
