namespace Vorlane.GameCore;

/// <summary>
/// The outcome of an awaitable operation; the default value is a success.
/// Code 0 counts as success too, so a failure that arrives with code 0 needs another code before it is wrapped.
/// </summary>
public readonly struct AsyncResult(long errorCode, string? errorMessage)
{
    public long? ErrorCode { get; } = errorCode;

    public string? ErrorMessage { get; } = errorMessage;

    public bool Success => ErrorCodeOrDefault == 0;

    public long ErrorCodeOrDefault => ErrorCode ?? 0;
}

/// <summary>An <see cref="AsyncResult"/> that carries a value on success.</summary>
public readonly struct AsyncResult<T>
{
    public AsyncResult(T result) => Result = result;

    public AsyncResult(long errorCode, string? errorMessage) => (ErrorCode, ErrorMessage) = (errorCode, errorMessage);

    public T? Result { get; }

    public long? ErrorCode { get; }

    public string? ErrorMessage { get; }

    public bool Success => ErrorCodeOrDefault == 0;

    public long ErrorCodeOrDefault => ErrorCode ?? 0;
}
