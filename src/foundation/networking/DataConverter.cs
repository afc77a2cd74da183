using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Networking;

/// <summary>Turns a server's "response" into a model. Give <see cref="Convert(JsonData)"/> to a request as its success callback.</summary>
/// <param name="instance">An existing model to update, if there is one.</param>
public abstract class DataConverter<T>(Block<T>? onConvert, FailBlock? onFail, T? instance = default)
{
    private T? instance = instance;

    public void Convert(JsonData data)
    {
        if (Convert(ref instance, data))
            onConvert.SafeInvoke(instance);
        else
            onFail.SafeInvoke(-1, "Parse server answer error");
    }

    /// <summary>Fills or replaces the model; false when the data does not fit.</summary>
    protected abstract bool Convert([NotNullWhen(true)] ref T? instance, JsonData data);
}
