using Vorlane.UI;

namespace Vorlane.GameCore.Features.Notifications;

/// <summary>Gives the banner the icon of its type, by name from the core atlas.</summary>
public sealed class NotificationStyler(Image icon, string positiveIconName, string warningIconName, string infoIconName) : Component
{
    private AtlasImage? atlasIcon;

    public NotificationType Type
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateType();
        }
    }

    /// <summary>The icon may arrive some frames later. Without the atlas it stays as it is.</summary>
    public void UpdateType()
    {
        var name = Type switch
        {
            NotificationType.Positive => positiveIconName,
            NotificationType.Warning => warningIconName,
            NotificationType.Information => infoIconName,
            _ => null,
        };
        if (name is not null)
            (atlasIcon ??= AtlasImage.OfCore(icon))?.Show(name).Forget();
    }

    protected override void OnStart() => UpdateType();
}
