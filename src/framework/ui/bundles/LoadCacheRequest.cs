/*
 * Runs one LoadBundleRequest per entry in a single routine, polling each until it finishes before
 * the next starts. Current and CurrentProgress follow along. A null or empty list succeeds without
 * loading anything, and after a failure Current still holds the failed index.
 */
using System.Collections;

namespace Vorlane.Bundler;

/// <summary>Puts a list of bundles into the download cache, one after another, and stops at the first that fails.</summary>
public sealed class LoadCacheRequest(Component behaviour, IReadOnlyList<BundleInfo>? infoList) : LoadRequest(behaviour), IDisposable
{
    private bool disposed;

    public int Current { get; private set; }

    public float CurrentProgress { get; private set; }

    public int Count => infoList?.Count ?? 0;

    public override Wait? Load() => disposed ? null : base.Load();

    /// <summary>
    /// Only keeps later Load calls from starting the routine; one already running goes on to its
    /// end.
    /// </summary>
    public void Dispose() => disposed = true;

    protected override IEnumerator Run()
    {
        for (Current = 0; Current < Count; Current++)
        {
            CurrentProgress = 0;
            var request = new LoadBundleRequest(Behaviour, infoList![Current]);
            request.Load();
            yield return null;
            while (!request.IsFinished)
            {
                CurrentProgress = request.Progress;
                yield return null;
            }

            if (request.IsFailed)
            {
                IsFailed = true;
                yield break;
            }

            request.ProxyBundle!.Unload(true);
            yield return null;
        }

        IsSuccess = true;
    }
}
