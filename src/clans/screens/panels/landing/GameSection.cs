namespace Vorlane.Clans.Controller.Panels;

/// <summary>A game's own content on the landing; while it is shown, the landing hides what lies under it.</summary>
public abstract class GameSection : Component
{
    /// <summary>Raised when the section hides itself.</summary>
    public abstract event Block? OnHide;

    /// <summary>Raised when the section shows itself again, as when its player leaves a clan.</summary>
    public abstract event Block? OnShow;

    public abstract void SetData(LandingClanPanel panel);

    public abstract void UpdateInfo();
}
