namespace Vorlane.Clans.Controller.Perks;

/// <summary>The template of the clans' own perk icon, for a game to hand over as its perks' icon template.</summary>
public static class PerkIconTemplate
{
    public static SceneObject Build() =>
        Kit.Layer("perkIcon",
                Kit.Picture().Named("icon").Fill().As(out var icon),
                Kit.Layer("unlocked").Untouchable().As(out var unlocked),
                Kit.Layer("locked",
                        Kit.Box(Theme.Night.WithAlpha(0.5f), Theme.CardRadius).Fill(),
                        Kit.Icon("lock", 18, Theme.Text).At(Anchor.Center))
                    .Untouchable().Hidden().As(out var locked))
            .With(new PerkIcon(icon, unlocked, locked));
}
