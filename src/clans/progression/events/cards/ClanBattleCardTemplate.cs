namespace Vorlane.Clans.Controller.Events;

/// <summary>The battle's card: a gold pill at the top of the landing with the battle's trophy, its stage and a figure.</summary>
public static class ClanBattleCardTemplate
{
    public static SceneObject Build()
    {
        var pill = Kit.Row(
                Kit.Box(Theme.Gold.WithAlpha(0.18f), Box.Round).Sized(30).Holding(Kit.Icon("trophy", 16, Theme.Gold).At(Anchor.Center)),
                Kit.Column(
                        Kit.Text(Theme.Overline with { Size = 10 }).Named("battleTitle").Lines(1).As(out var title),
                        Kit.Text(Theme.SmallStrong with { Color = Theme.Gold }).Named("battleValue").Lines(1).As(out var value))
                    .Spaced(0))
            .Named("battleCard").Spaced(6).Padded(new Insets(6, 4, 12, 4)).Tall(Theme.TapTarget)
            .With(new Box(Theme.Raised, Box.Round) { BorderColor = Theme.Gold.WithAlpha(0.5f), BorderWidth = 1 });
        var button = pill.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        pill.Add(new ClanBattleCard(title, value, button));
        return pill;
    }
}
