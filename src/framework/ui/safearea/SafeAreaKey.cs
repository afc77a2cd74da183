using Vorlane.Resolutor;

namespace Vorlane.UI;

/// <summary>Gives its key to the safe-area elements on its object or, if there are none, to the data there.</summary>
public abstract class SafeAreaKey(string key) : SiblingSetup
{
    protected override void Configure()
    {
        var elements = Object.Components.ToArray().OfType<SafeAreaElement>().ToList();
        elements.ForEach(element => element.DataKey = key);
        if (elements.Count == 0)
            Object.Get<SafeAreaData>()?.Key = key;
    }
}

public sealed class SafeAreaCoreKey() : SafeAreaKey(Keys.SafeAreaCoreDataKey);

public sealed class SafeAreaGameKey() : SafeAreaKey(Keys.SafeAreaGameDataKey);
