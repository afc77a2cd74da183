/*
 * Builds the page that introduces the world chat and opens it on a stack of fragments. Open reads
 * the chat from the state of the stack's clans layer, has Build lay out the page, gives the page
 * that chat and shows it. Build alone yields a page whose agree button has no handler yet, since
 * the fragment subscribes to it in Inject.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Chat.Global;

public static class GlobalChatIntroduceTemplate
{
    /// <summary>Opens the page over the world chat of the layer's state; a game without the world chat opens nothing.</summary>
    public static void Open(FragmentsSystem stack, FragmentOptions? options)
    {
        // The pattern fails on a null or different layer, a null state or a null chat alike, so
        // nothing is built in those cases.
        if (stack.Clans is not IClansLayer { State.WorldChat: { } chat })
            return;
        var page = Build();
        // Call this once per page: a second call would subscribe the agree button twice.
        page.Inject(chat);
        stack.Show(page, options);
    }

    /// <summary>
    /// The scroll and the button are captured while the tree is being built, so they exist by the
    /// time the fragment is constructed.
    /// </summary>
    public static GlobalChatIntroduceFragment Build() =>
        Kit.Page("globalChatIntroduce", "GLOBAL_CHAT_INTRO_TITLE", out var container,
            Kit.Scroll(Kit.Column(
                    Kit.Center(Kit.Picture("dialogs/world").Sized(240, 168)),
                    Kit.Message("GLOBAL_CHAT_INTRO_MESSAGE").Lines(4),
                    Kit.Card(
                        Rule("heart", Theme.Rose, "GLOBAL_CHAT_INTRO_KIND"),
                        Kit.Divider(),
                        Rule("lock", Theme.Ice, "GLOBAL_CHAT_INTRO_PRIVATE"),
                        Kit.Divider(),
                        Rule("clock", Theme.Gold, "GLOBAL_CHAT_INTRO_PACE")).Spaced(Theme.Gap),
                    Kit.Button(ButtonStyle.Main, "GLOBAL_CHAT_INTRO_AGREE").Named("agreeButton").As(out var agree))
                .Named("content").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Margin)).DockTop(), Axis.Vertical)
            .Fill().As(out var scroll))
        .Add(new GlobalChatIntroduceFragment(container, scroll, agree));

    private static StackLayout Rule(string icon, Color color, string key) =>
        Kit.Row(Kit.Emblem(icon, color, 36), Kit.Term(key, Theme.Body).Lines(3).Grow()).Spaced(Theme.Gap);
}
