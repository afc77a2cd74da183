namespace Vorlane.Offers;

public interface IOfferTriggerFactory
{
    /// <summary>The highest is asked first.</summary>
    int Priority { get; }

    /// <summary>Null for a trigger that this factory does not know.</summary>
    OfferTrigger? Create(string? triggerData);
}

/// <summary>Asks a game's factories and the built-in one by priority, and takes the first trigger.</summary>
public sealed class OfferTriggerFactory : IOfferTriggerFactory
{
    private readonly IOfferTriggerFactory[] factories;

    public OfferTriggerFactory(params IEnumerable<IOfferTriggerFactory?>? factories)
    {
        List<IOfferTriggerFactory> given = [.. factories?.OfType<IOfferTriggerFactory>() ?? []];
        if (!given.OfType<DefaultOfferTriggerFactory>().Any())
            given.Add(new DefaultOfferTriggerFactory(this));
        this.factories = [.. given.OrderByDescending(factory => factory.Priority)];
    }

    public int Priority => 0;

    public OfferTrigger? Create(string? triggerData) =>
        string.IsNullOrEmpty(triggerData)
            ? null
            : factories.Select(factory => factory.Create(triggerData)).FirstOrDefault(trigger => trigger is not null);
}
