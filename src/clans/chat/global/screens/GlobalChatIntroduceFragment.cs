using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>What the world chat asks of its readers. Agreeing closes it for good; leaving it any other way brings it back next time.</summary>
public sealed class GlobalChatIntroduceFragment(SceneObject container, ScrollView? scroll, Button agreeButton) : ClanFragment(container, scroll)
{
    private GlobalChat? globalChat;

    public override ClanFragmentKind Kind => ClanFragmentKind.GlobalChatIntroduce;

    public Button AgreeButton => agreeButton;

    public void Inject(GlobalChat chat)
    {
        globalChat = chat;
        agreeButton.Clicked += Agree;
    }

    private void Agree()
    {
        globalChat?.SetIntroduced();
        CloseRequest();
    }
}
