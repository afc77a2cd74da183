using Vorlane.GameCore;

namespace Vorlane;

/// <summary>Invokes callbacks that may be absent.</summary>
public static class DelegateUtils
{
    public static void SafeInvoke(this Block? block) => block?.Invoke();

    public static void SafeInvoke<T>(this Block<T>? block, T value) => block?.Invoke(value);

    public static void SafeInvoke<T1, T2>(this Block<T1, T2>? block, T1 first, T2 second) => block?.Invoke(first, second);

    /// <summary>Reports a failure without details.</summary>
    public static void SafeInvoke(this FailBlock? block) => block?.Invoke(-1, null);

    public static void SafeInvoke(this FailBlock? block, long errorCode, string? errorMessage) => block?.Invoke(errorCode, errorMessage);

    /// <summary>Reports the result as a failure, without asking whether it is one.</summary>
    public static void SafeInvoke(this FailBlock? block, AsyncResult result) =>
        block?.Invoke(result.ErrorCodeOrDefault, result.ErrorMessage);

    /// <inheritdoc cref="SafeInvoke(FailBlock?, AsyncResult)"/>
    public static void SafeInvoke<T>(this FailBlock? block, AsyncResult<T> result) =>
        block?.Invoke(result.ErrorCodeOrDefault, result.ErrorMessage);
}
