namespace Vorlane.UI;

/// <summary>
/// Names a picture without loading it. Whoever loads a handle disposes of it, and loads it only once: a configuration's handle is a
/// template, of which each user takes a <see cref="TransientInstance"/>.
/// </summary>
public abstract class AddressableSprite : IDisposable
{
    public bool Disposed { get; private set; }

    public bool Released { get; private set; }

    public abstract AddressableSprite TransientInstance { get; }

    public abstract Task<bool> Exists();

    public Task<Picture?> LoadAsync() => DoLoad();

    /// <summary>Gives the load back, also one that is still running.</summary>
    public void Release()
    {
        if (Released)
            return;

        Released = true;
        DoRelease();
    }

    public void Dispose()
    {
        Disposed = true;
        Release();
        GC.SuppressFinalize(this);
    }

    protected abstract void DoRelease();

    protected abstract Task<Picture?> DoLoad();
}

/// <summary>A picture that is already in memory; it reserves nothing.</summary>
public sealed class DirectReferenceSprite(Picture? sprite = null) : AddressableSprite
{
    public override AddressableSprite TransientInstance => this;

    public override Task<bool> Exists() => Task.FromResult(sprite is { IsDestroyed: false });

    protected override Task<Picture?> DoLoad() => Task.FromResult(sprite);

    protected override void DoRelease()
    {
    }
}
