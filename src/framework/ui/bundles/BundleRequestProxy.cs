namespace Vorlane.Bundler;

/// <summary>A pending load of an asset. A routine yields <see cref="Done"/>.</summary>
public sealed class BundleRequestProxy(Task<object[]> load)
{
    public bool IsDone => load.IsCompleted;

    public Wait Done => Wait.Until(() => IsDone);

    public object[] AllAssets => IsDone ? load.GetAwaiter().GetResult() : [];

    public object? Asset => AllAssets.FirstOrDefault();
}
