namespace Vorlane.Clans.Controller.Panels;

/// <summary>The landing's way out, which gives its place to the close-keyboard button while the keyboard is up.</summary>
public sealed class HeaderController(Button closeButton, Button closeChatButton) : Component
{
    public Button CloseButton => closeButton;

    public Button CloseChatButton => closeChatButton;

    public void CloseButtonSetActive(bool active)
    {
        closeButton.Object.Active = active;
        closeChatButton.Object.Active = !active;
    }

    public void UpdateActualButton(float verticalOffset) => CloseButtonSetActive(!(verticalOffset > 0));
}
