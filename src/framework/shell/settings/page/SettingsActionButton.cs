namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>The button that the opener of the settings page may give a job, with words or an icon for a face.</summary>
public sealed class SettingsActionButton(Button button, Label text, Image image, ActionButtonTextFitter? textFitter = null) : Component
{
    /// <summary>A button with nothing to do is not shown.</summary>
    public void Show(SettingsFragmentOptions? options)
    {
        Object.Active = options?.ActionInvocationHandler is not null;
        if (options?.ActionInvocationHandler is not { } act)
            return;

        (text.Object.Active, image.Object.Active) = (!options.UseIcon, options.UseIcon);
        if (options.HasTextOverride)
            text.Text = options.ActionButtonTextOverride!;
        if (options.HasIconOverride)
            image.Picture = options.ActionButtonIconOverride;
        if (!options.UseIcon)
            textFitter?.FitText();
        button.Clicked += () => act();
    }
}
