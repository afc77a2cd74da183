using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;

namespace Vorlane.Bundler;

/// <summary>A list of bundles that patch documents can change and extend.</summary>
public sealed class BundleConfiguration(params IEnumerable<BundleInfo> bundles)
{
    private readonly List<BundleInfo> allBundleInfo = [.. bundles];

    public IReadOnlyList<BundleInfo> AllBundleInfo => allBundleInfo;

    public BundleInfo this[int id] => TryGetBundle(id, out var info) ? info : throw new KeyNotFoundException($"No bundle has the id {id}.");

    /// <summary>Of entries that share an id, the last.</summary>
    public bool TryGetBundle(int id, [NotNullWhen(true)] out BundleInfo? info) =>
        (info = allBundleInfo.FindLast(entry => entry.Id == id)) is not null;

    public bool TryGetBundle(string bundleName, [NotNullWhen(true)] out BundleInfo? info) =>
        (info = allBundleInfo.Find(entry => string.Equals(entry.Name, bundleName, StringComparison.OrdinalIgnoreCase))) is not null;

    internal void ApplyPatch(JsonData? node)
    {
        foreach (var patch in node?["data"].Children.Select(record => new BundleInfo(record)).Where(patch => patch.Id > 0) ?? [])
        {
            if (allBundleInfo.Find(entry => entry.Id == patch.Id) is { } known)
                known.ApplyPatch(patch);
            else
                allBundleInfo.Add(patch);
        }
    }
}
