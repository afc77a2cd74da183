using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.Utils;
using Client = Vorlane.KUVO.KUVO;

namespace Vorlane.GameCore.Features.GDPR;

/// <summary>Has players in the core defaults' countries accept the privacy policy once, and records that on the backend.</summary>
public sealed class GDPRFeature(GDPRFeatureConfig config) : Feature(FeatureDependencyType.GDPR, "GDPR Feature")
{
    /// <summary>The stored setting that holds the id of the player who last completed the check online.</summary>
    public const string GdprShowedKey = "VLGC_GDPR_SHOWED";

    private const int MostSignUps = 2;

    private IFeatureStorage features = null!;
    private GDPRBehaviour behaviour = null!;
    private string playerId = "";
    private string countryCode = "";
    private Block? onGDPRAccepted;
    private int failedSignUps;

    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.Alerts, FeatureDependencyType.CoreDefaults, FeatureDependencyType.Localization, FeatureDependencyType.KUVO];

    /// <summary>The country of the device's locale; empty when it names none.</summary>
    public static string GetLocalCountry() => NativeUtils.Bridge.Locale?.Split('_') is [_, var country, ..] ? country : "";

    /// <summary>Calls back once, when the player has agreed or need not. It shows its own failures and repeats itself.</summary>
    public void CheckForGDPR(Block? onComplete, string? playerId)
    {
        this.playerId = playerId ?? "";
        if (StoredSettings.Has(GdprShowedKey) && StoredSettings.GetString(GdprShowedKey) == this.playerId)
            onComplete.SafeInvoke();
        else
            behaviour.GetCountry(country => OnCountryFound(country, onComplete), (code, message) => OnLookupFailed(code, message, onComplete));
    }

    /// <summary>The dialog's sign-up. An agreement that the backend already has counts as well.</summary>
    public void ApplyGDPR(Block? onSuccess, FailBlock? onFail)
    {
        // A client that has not started would never answer, and the dialog cannot be closed.
        if (!Client.IsStarted)
        {
            onFail.SafeInvoke(-1, "The backend client has not started.");
            return;
        }

        features.KUVO().SignUpPrivacyPolicy(playerId, countryCode, _ =>
        {
            Accept(onSuccess);
            MarkChecked();
        }, onFail);
    }

    /// <summary>Letter case counts.</summary>
    public bool IsGDPRCountry(string country) => country.Length > 0 && features.CoreDefaults().Countries.Contains(country);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        features = storage;
        behaviour = CreateBehaviour(new GDPRBehaviour(config.Url, config.ApiKey));
        Initialized(onSuccess);
    }

    private void OnCountryFound(string country, Block? onComplete)
    {
        if (IsGDPRCountry(country))
        {
            Ask(country, onComplete, config.WorkWithoutInternet ? SignUpOrGoOn : ApplyGDPR);
            return;
        }

        MarkChecked();
        onComplete.SafeInvoke();
    }

    // The dialog cannot be closed, so a backend that fails twice is treated as being offline: the consent holds for this start alone.
    private void SignUpOrGoOn(Block closeDialog, FailBlock onFail) => ApplyGDPR(closeDialog, (code, message) =>
    {
        if (++failedSignUps < MostSignUps)
            onFail(code, message);
        else
            Accept(closeDialog);
    });

    // Nothing decided offline is stored, so the next start checks again.
    private void OnLookupFailed(long code, string? message, Block? onComplete)
    {
        if (!config.WorkWithoutInternet)
        {
            Logger.Exception(FormattableString.Invariant($"ErrorAlert. CheckForGDPR. code:{code} message:{message}"));
            features.Alerts().AddInitErrorAlert(() => CheckForGDPR(onComplete, playerId));
        }
        else if (IsGDPRCountry(GetLocalCountry()))
        {
            Ask(GetLocalCountry(), onComplete, (closeDialog, _) => Accept(closeDialog));
        }
        else
        {
            onComplete.SafeInvoke();
        }
    }

    private void Ask(string country, Block? onComplete, Block<Block, FailBlock> signUp)
    {
        countryCode = country;
        onGDPRAccepted += onComplete;
        features.Alerts().AddAlert(new GDPRAlert(signUp));
    }

    private void Accept(Block? closeDialog)
    {
        closeDialog.SafeInvoke();
        var waiting = onGDPRAccepted;
        onGDPRAccepted = null;
        waiting.SafeInvoke();
    }

    private void MarkChecked()
    {
        StoredSettings.SetString(GdprShowedKey, playerId);
        StoredSettings.Flush();
    }
}

public static class GDPRFeatureExtensions
{
    public static GDPRFeature GDPR(this IFeatureStorage storage) => storage.GetFeature<GDPRFeature>()!;
}
