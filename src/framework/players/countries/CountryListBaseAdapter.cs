/*
 * Binds the list's reused items to flags: binding gives a flag its index, opacity and picture and
 * passes its clicks on through OnFlagClicked, and unbinding takes the picture and the click
 * handler away again. Subclasses decide which country stands at an index.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>The data side of a list of flags.</summary>
public abstract class CountryListBaseAdapter : InfiniteAdapter
{
    private readonly Dictionary<int, FlagController> items = [];
    private OpacitySelector? opacityOf;

    public delegate float OpacitySelector(int index);

    public event Block<int>? OnFlagClicked;

    public override void BindItem(SceneObject item, int index, int type)
    {
        var flag = items[index] = item.Require<FlagController>();
        flag.SetData(index);
        // Must follow SetData, which drops the flag's listeners: subscribed before it, this
        // handler would be lost.
        flag.OnClick += ReportClick;
        flag.View.Opacity = opacityOf?.Invoke(index) ?? 1;
        SetFlagSprite(flag, index);
    }

    public override void UnbindItem(SceneObject item, int index, int type)
    {
        // An index that is not bound is left alone, so a second unbind does nothing.
        if (!items.Remove(index, out var flag))
            return;
        flag.View.Sprite = null;
        flag.OnClick -= ReportClick;
    }

    public abstract int GetCountryIndex(string? code);

    /// <summary>An index beyond either end gives the country at that end.</summary>
    public abstract string GetCountryByIndex(int index);

    /// <summary>Also holds for the flags that scroll in later.</summary>
    public void SetItemsOpacity(OpacitySelector? selector)
    {
        // Null keeps the last selector in force; it does not bring the flags back to full opacity.
        if (selector is null)
            return;
        opacityOf = selector;
        foreach (var (index, flag) in items.Where(item => !item.Value.IsDestroyed))
            flag.View.Opacity = selector(index);
    }

    protected abstract void SetFlagSprite(FlagController flag, int index);

    private void ReportClick(int index) => OnFlagClicked.SafeInvoke(index);
}
