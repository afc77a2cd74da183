using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>Opens the app's page in the store.</summary>
public sealed class DefaultRateRequester : IRateRequester
{
    public void Request() => NativeUtils.OpenRate(VLGC.Features.CoreDefaults().RateData);
}
