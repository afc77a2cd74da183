namespace Vorlane.GameServer.Controllers.Common;

/// <summary>The strip along the bottom of a player's screen that holds its one action.</summary>
public static class SubmitBarTemplate
{
    public const float Height = Theme.ButtonHeight + (2 * Theme.Margin);

    public static SubmitControl Build(string key) =>
        Bar(Kit.Button(ButtonStyle.Main, key).Named("submitButton").Fill(Theme.Margin).As(out var button)).Add(new SubmitControl(button));

    internal static SceneObject Bar(params IEnumerable<SceneObject> children) => new SceneObject("submitBar", children).DockBottom(Height);

    /// <summary>What stands in a button's place while there is nothing to submit.</summary>
    internal static Box Inactive(string key, params IEnumerable<SceneObject> after) =>
        Kit.ButtonFace(ButtonStyle.Quiet, [Kit.ButtonLabel(ButtonStyle.Quiet, key), .. after]).Named("inactiveButton").Fading(out _, 0.5f);
}
