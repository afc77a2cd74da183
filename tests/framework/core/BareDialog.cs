using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Framework.Tests.Core;

/// <summary>A dialog without a face, which the back key closes.</summary>
internal sealed class BareDialog<T> : ClosableAlertController<T> where T : Alert
{
    public static IReadOnlyList<T> OnScreen => [.. Scenes.FindAll<BareDialog<T>>().Select(dialog => dialog.Alert!)];

    public int Shows { get; private set; }

    public static BareDialog<T> Build() => new SceneObject("dialog").Fill().Add(new BareDialog<T>());

    /// <summary>Closes the topmost one and gives its alert, for the test to answer.</summary>
    public static T Take()
    {
        var dialog = Scenes.FindAll<BareDialog<T>>().Last();
        var alert = dialog.Alert!;
        dialog.Hide();
        return alert;
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Hide();

    protected override void ProcessShow()
    {
        base.ProcessShow();
        Shows++;
    }

    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
        Object.Destroy();
    }
}
