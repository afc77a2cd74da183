namespace Vorlane.GameCore.Features.Screens.Options;

/// <summary>How a page is opened.</summary>
public class FragmentOptions
{
    /// <summary>Hides the game behind the stack for as long as that is open.</summary>
    public bool OpaqueControls { get; set; }

    /// <summary>A page opened by key is ignored while the layer is open.</summary>
    public bool ReturnIfAlreadyShown { get; set; } = true;

    public virtual FragmentOptions WithOpaqueControls()
    {
        OpaqueControls = true;
        return this;
    }

    public virtual FragmentOptions WithAlreadyShownCheckSkip()
    {
        ReturnIfAlreadyShown = false;
        return this;
    }
}

/// <summary>How a page is opened by key, and what it is given.</summary>
public sealed class CustomFragmentOptions : FragmentOptions
{
    public Dictionary<string, object> Data { get; private set; } = [];

    public CustomFragmentOptions WithData(Dictionary<string, object> data)
    {
        Data = data;
        return this;
    }

    public override CustomFragmentOptions WithOpaqueControls() => (CustomFragmentOptions)base.WithOpaqueControls();

    public override CustomFragmentOptions WithAlreadyShownCheckSkip() => (CustomFragmentOptions)base.WithAlreadyShownCheckSkip();
}
