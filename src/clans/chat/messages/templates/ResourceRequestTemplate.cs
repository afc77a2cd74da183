/*
 * Builds the view of a resource request in one pass: the requester, the resource with its progress
 * bar, a craft section, and the give button with the chip that stands for a share already given.
 * The craft section and the chip start hidden. The parts then go to a ResourceRequestMessage,
 * together with the layout limits it works with.
 */
namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A clan mate's request: who asks, the resource and how much of it has come, and the button that gives a share.</summary>
public static class ResourceRequestTemplate
{
    private const int DetailSlots = 4;

    public static ResourceRequestMessage Build()
    {
        var person = ChatKit.Person("requester", admin: false, out var icon, out var name, out var badge, out var badgeImage);
        var rank = ChatKit.RankIcon();
        person.Object.Holding(rank);
        // ToList makes the pictures once. The list is read twice, for the craft row and for
        // DetailImages; a lazy query would build a second set, and the component would hold
        // pictures that are not in the view.
        var details = Enumerable.Range(0, DetailSlots).Select(slot => Kit.Picture().Named($"detail{slot}").Sized(22)).ToList();
        var craft = Kit.Column(
                Kit.Text(Theme.Caption).Named("craftTitle").Centered().Lines(2).As(out var craftTitle),
                Kit.Center(details.Select(image => image.Object)).Named("craftIcons").As(out var craftIcons))
            .Named("craft").Spaced(4).Hidden();
        var giveFace = Kit.Picture("clans/give/regular", ImageFit.Stretch).Named("giveBackground").Fill().Set(image => image.Slices = 3 * 18);
        var giveLabel = Kit.ButtonLabel(ButtonStyle.Paid).Named("giveText");
        var give = Kit.MarkedLoadingButton(ButtonStyle.Paid, giveLabel, out var loader).Named("giveButton").Fading(out _);
        give.Object.Holding(giveFace.Object);
        // The background is attached after the button's own content, so it has to be moved to the
        // back or it would cover the label.
        giveFace.Object.MoveToBack();
        var spent = Kit.Chip(Theme.Raised, Kit.Icon("check", 14, Theme.Success), Kit.Term("CHAT_RESOURCE_GIVEN", Theme.SmallStrong).Lines(1))
            .Named("inactiveButton").Fading(out _).Hidden();
        var data = Kit.Column(
                Kit.Row(Kit.Picture().Named("resource").Sized(40).As(out var resource),
                    Kit.Column(
                        Kit.Text(Theme.SmallStrong with { Color = Theme.Gold }).Named("resourceName").Lines(1).As(out var resourceName),
                        Kit.Text(Theme.Caption).Named("count").Lines(1).As(out var count)).Spaced(2).Grow()).Spaced(Theme.SmallGap),
                Kit.ProgressBar(Theme.Gold).As(out var slider),
                craft)
            .Named("data").Spaced(6);
        // Taken from the data column itself, reusing a hint that is already there, so the height
        // limits of 48 and 64 given below concern that column.
        var hint = data.Object.GetOrAdd<LayoutHint>();
        var card = ChatKit.EventCard(
            Kit.Row(Kit.Icon("parcel", 16, Theme.Gold), ChatKit.EventLine("CHAT_EVENT_REQUEST")).Spaced(6).Centered(), person, data, give, spent);
        card.Stretch = true;
        // Some parts fill two roles. The name label is both UserName and the nickname in
        // RoleViewData, so a colour set through the role data shows on the user's name; craft is
        // likewise both container and content.
        return ChatKit.View("resourceRequest", new Insets(36, 8, 36, 8), card).Add(new ResourceRequestMessage
        {
            UserName = name,
            UserIconView = icon,
            ResourceImage = resource,
            ResourceNameText = resourceName,
            ResourceCountText = count,
            Slider = slider,
            GiveTexts = [giveLabel],
            ActiveButton = give,
            InactiveButton = spent,
            DataContainerLayout = hint,
            MinDataContainerHeight = 48,
            MaxDataContainerHeight = 64,
            GiveButtonBg = giveFace,
            GiveButtonText = giveLabel,
            ButtonLoader = loader,
            CraftContainer = craft,
            CraftContent = craft,
            CraftContentRightOffset = 12,
            CraftTitleText = craftTitle,
            CraftIconsContainer = craftIcons,
            DetailImages = details,
            BadgeContainer = badge,
            BadgeIcon = badgeImage,
            UseRoleView = true,
            RoleViewData = new(name, rank),
        });
    }
}
