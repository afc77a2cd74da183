using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>
/// An arena dialog: it fades in, closes by its buttons and the back key, and gives its alert back as its hide begins,
/// so that the next dialog rises while this one fades out.
/// </summary>
public abstract class PVPArenaAlertController<T>(CanvasGroup canvasGroup) : FadingAlertController<T>(canvasGroup) where T : Alert
{
    protected LocalizationFeature? Localization { get; private set; }

    protected override void ProcessClose() => Hide();

    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Localization = VLGC.Features.Localization();
    }

    /// <summary>Numbers are written into the text by the current language's rules.</summary>
    protected string Text(string key, params object[] values) => Localization is { } texts ? texts.Format(key, values) : key;
}
