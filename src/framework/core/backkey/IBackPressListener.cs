namespace Vorlane.GameCore.Features.BackPress;

/// <summary>A dialog, panel or page that hears the back key while it is shown.</summary>
public interface IBackPressListener
{
    /// <summary>True consumes the press, so that nothing behind hears it.</summary>
    bool OnBackPress();
}
