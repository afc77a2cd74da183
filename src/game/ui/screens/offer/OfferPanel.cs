namespace Vorlane.Game.UI.Offers;

/// <summary>The screen of an offer whose template says all there is to say.</summary>
public sealed class OfferPanel : BasePanel;
