using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Shows the address that would not open, and copies it at the player's word, saying so before it closes.</summary>
public sealed class LinkAlertController(SceneObject sheet, Label address, Button copyButton, Button cancelButton)
    : SlidingAlertController<LinkAlert>(sheet, cancelButton)
{
    /// <summary>How long the button says that the address was copied before the dialog goes.</summary>
    public const float CopiedSeconds = 1.2f;

    private bool copied;

    /// <summary>The button's words, which turn to say that the address was copied.</summary>
    public Label? CopyLabel { get; init; }

    /// <summary>
    /// What the player reads and copies: a mail link's address alone, as a mail program's "To" field takes it, since its subject and
    /// text arrive percent-encoded; any other link whole.
    /// </summary>
    public static string Readable(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeMailto
            ? Uri.UnescapeDataString(link["mailto:".Length..].Split('?')[0])
            : link;

    public override void UpdateView() => address.Text = Readable(Alert?.Link ?? "");

    protected override void OnCreate()
    {
        base.OnCreate();
        copyButton.Clicked += Copy;
    }

    private void Copy()
    {
        if (copied || !Showed)
            return;

        copied = true;
        Application.Clipboard = Readable(Alert?.Link ?? "");
        CopyLabel?.Text = VLGC.Features.Localization().Get("VLGC_LINK_COPIED");
        Tween.Delayed(CopiedSeconds, () => HideAfter(null)).InRealTime().On(this);
    }
}
