using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.Shop;

/// <summary>The picture and the title that a currency gets.</summary>
public sealed record CurrencyParam(CurrencyType Type, PictureReference Icon, LocalizeKey Title);
