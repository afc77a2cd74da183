namespace Vorlane.Offers;

public delegate void OfferActivatedEventHandler(object? sender, OfferActivatedEventArgs e);

public delegate void OfferPurchasedEventHandler(object? sender, OfferPurchasedEventArgs e);

public delegate void OfferExpiredEventHandler(object? sender, OfferExpiredEventArgs e);

public delegate void OfferStoppedEventHandler(object? sender, OfferStoppedEventArgs e);

/// <summary>An offer has started or ended; the state shows it already.</summary>
public abstract class OfferEventArgs(OfferActivation activation, Offer? offer) : EventArgs
{
    public OfferActivation Activation { get; } = activation;

    /// <summary>Null only when the activation was stopped because its offer has left the configuration.</summary>
    public Offer? Offer { get; } = offer;
}

public sealed class OfferActivatedEventArgs(OfferActivation activation, Offer offer) : OfferEventArgs(activation, offer);

public sealed class OfferPurchasedEventArgs(OfferActivation activation, Offer offer) : OfferEventArgs(activation, offer);

public sealed class OfferExpiredEventArgs(OfferActivation activation, Offer offer) : OfferEventArgs(activation, offer);

public sealed class OfferStoppedEventArgs(OfferActivation activation, Offer? offer) : OfferEventArgs(activation, offer);
