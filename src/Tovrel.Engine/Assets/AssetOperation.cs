namespace Tovrel.Engine.Assets;

/// <summary>A request to the <see cref="Catalogue"/>. It ends on the main thread, never inside the call that made it.</summary>
public abstract class AssetOperation
{
    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>False once it has been released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>From 0 to 1.</summary>
    public float PercentComplete => Succeeded ? 1 : Progress?.Invoke() ?? 0;

    internal Func<float>? Progress { get; set; }

    /// <summary>
    /// Ends the caller's interest in the request. What it loaded is given back with <see cref="Catalogue.Release"/>.
    /// </summary>
    public void Release() => IsValid = false;

    private protected void End(bool succeeded) => (IsDone, Succeeded) = (true, succeeded);
}

/// <inheritdoc/>
public sealed class AssetOperation<T> : AssetOperation
{
    public event Action<AssetOperation<T>>? Completed;

    /// <summary>Null or zero unless it has succeeded.</summary>
    public T? Result { get; private set; }

    internal void Complete(T? result, bool succeeded)
    {
        Result = result;
        End(succeeded);
        Completed?.Invoke(this);
    }

    internal void Complete(T? result) => Complete(result, result is not null);
}
