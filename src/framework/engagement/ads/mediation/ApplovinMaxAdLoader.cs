namespace Vorlane.Ads;

/// <summary>Makes one load of the mediation SDK awaitable, for either kind of advert.</summary>
internal static class ApplovinMaxAdLoader
{
    /// <summary>Ends with the SDK's next word on a load of this kind. Without a unit, as before activation, it is false at once.</summary>
    public static Task<bool> LoadAd(AdFormat format, string unitId)
    {
        if (unitId.Length == 0 || format.IsReady(unitId))
            return Task.FromResult(unitId.Length > 0);

        var completionSource = new TaskCompletionSource<bool>();
        format.Loaded += OnLoaded;
        format.LoadFailed += OnFailed;
        format.Load(unitId);
        return completionSource.Task;

        void OnLoaded(string unit) => Finish(true);

        void OnFailed(string unit, int code) => Finish(false);

        void Finish(bool loaded)
        {
            format.Loaded -= OnLoaded;
            format.LoadFailed -= OnFailed;
            completionSource.SetResult(loaded);
        }
    }
}
