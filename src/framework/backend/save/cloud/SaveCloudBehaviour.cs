namespace Vorlane.GameCore.Features.Save;

/// <summary>Takes the one answer of a provider that reports to a scene object, then destroys that object.</summary>
public sealed class SaveCloudBehaviour(Block<EncodedSave>? saveBlock, FailBlock? failBlock) : Component
{
    public void OnSaveLoaded(string text)
    {
        saveBlock.SafeInvoke(EncodedSaveUtils.FromUtf8String(text));
        Object.Destroy();
    }

    public void OnLoadFailed()
    {
        failBlock.SafeInvoke();
        Object.Destroy();
    }
}
