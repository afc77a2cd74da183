/*
 * Holds a feature in mid-start: InitProcess counts the start and keeps both callbacks, and Succeed
 * or Fail later sets the state and then calls the matching one.
 */
using Vorlane.GameCore.Features;

namespace Vorlane.Framework.Tests.Core;

/// <summary>A feature whose start ends when the test says so.</summary>
internal sealed class ManualFeature(FeatureDependencyType kind, params FeatureDependencyType[] needs) : Feature(kind, kind.ToString())
{
    private Block? succeed;
    private FailBlock? fail;

    public int Starts { get; private set; }

    public override FeatureDependencyType[] DependencyMask => needs;

    public void Succeed()
    {
        Initialized();
        succeed.SafeInvoke();
    }

    public void Fail()
    {
        NotInitialized();
        fail.SafeInvoke(7, "down");
    }

    /// <summary>
    /// A new start replaces the callbacks, so Succeed and Fail answer the latest one.
    /// </summary>
    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        (Starts, succeed, fail) = (Starts + 1, onSuccess, onFail);
}
