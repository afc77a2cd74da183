/*
 * A tap shows support through the injected fragments system, or does nothing without one.
 */
namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>Opens the support page.</summary>
public sealed class SupportCard(Button button) : BaseCard(button)
{
    protected override void OnClick() => FragmentsSystem?.ShowSupport();
}
