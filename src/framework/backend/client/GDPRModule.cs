using Vorlane.KUVO.Networking;

namespace Vorlane.KUVO.Modules.GDPR;

public enum GDPRStatus
{
    /// <summary>The agreement has been recorded.</summary>
    Success = 1,

    /// <summary>It had been recorded before.</summary>
    Duplicate = 2,
}

/// <summary>Signs the player up to the privacy agreement. It has no state, so it never counts as active.</summary>
internal sealed class GDPRModule : Module
{
    public GDPRModule(INetworkBehaviour network)
        : base(network) => Logger.LogMessage("GDPR module created.");

    public override string Abbreviation => "g";

    protected override ModuleState? ModuleState => null;

    public void ProcessPrivacyPolicySignUp(string? playerId, string? countryCode, Block<GDPRStatus>? onSuccess, FailBlock? onFail) =>
        Network.RequestPrivacyPolicyAgreement(playerId, countryCode, answer => onSuccess.SafeInvoke((GDPRStatus)answer["status"].AsInt), onFail);
}
