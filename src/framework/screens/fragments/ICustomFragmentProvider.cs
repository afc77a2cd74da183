namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>Knows the templates of pages that are opened by key.</summary>
public interface ICustomFragmentProvider
{
    Func<Fragment>? GetCustomFragment(string key);
}

/// <summary>A page opened by key that takes the data of its options.</summary>
public interface IDataInjectingFragment
{
    void Inject(Dictionary<string, object> data);
}
