namespace Vorlane.DependencyInjection;

/// <summary>A named set of shared objects, one for each type.</summary>
public interface ICompositionRoot
{
    string Tag { get; }

    /// <summary>Registers the object under <typeparamref name="T"/> itself, not under its run-time type. Null is ignored.</summary>
    void Add<T>(T? obj) where T : class;

    /// <summary>The object registered under exactly <typeparamref name="T"/>, here or in a parent root.</summary>
    T? Get<T>() where T : class;

    /// <summary>As <see cref="Get{T}"/>, for an object that the start-up must have registered.</summary>
    T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"The root \"{Tag}\" holds no {typeof(T).Name}.");
}
