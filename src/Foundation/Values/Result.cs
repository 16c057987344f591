using System.Diagnostics.CodeAnalysis;

namespace Foundation;

public enum ResultType
{
    Uninitialized = 0,
    Ok = 1,
    Err = 2,
}

public sealed class ResultDefaultConstructorUsedException() : InvalidOperationException("A result must be made with Ok or Err.");

/// <summary>A value or an expected failure. Either converts to a result by itself, so a method can simply return it.</summary>
public readonly record struct Result<T, TError>
{
    private readonly T value;
    private readonly TError error;

    private Result(ResultType type, T value, TError error) => (Type, this.value, this.error) = (type, value, error);

    public ResultType Type { get; }

    public bool IsOk => Type == ResultType.Uninitialized ? throw new ResultDefaultConstructorUsedException() : Type == ResultType.Ok;

    public bool IsErr => !IsOk;

    public static implicit operator Result<T, TError>(T value) => Ok(value);

    public static implicit operator Result<T, TError>(TError error) => Err(error);

    public static Result<T, TError> Ok(T value) => new(ResultType.Ok, value, default!);

    public static Result<T, TError> Err(TError error) => new(ResultType.Err, default!, error);

    public bool TryUnwrap([MaybeNullWhen(false)] out T value)
    {
        value = this.value;
        return IsOk;
    }

    /// <summary>Gives whichever of the two the result holds.</summary>
    public bool TryUnwrap([MaybeNullWhen(false)] out T value, [MaybeNullWhen(true)] out TError error)
    {
        (value, error) = (this.value, this.error);
        return IsOk;
    }

    public bool TryGetErr([MaybeNullWhen(false)] out TError error)
    {
        error = this.error;
        return IsErr;
    }

    public T Unwrap() => IsOk ? value : throw new InvalidOperationException($"The result is an error: {error}");

    public TError UnwrapErr() => IsErr ? error : throw new InvalidOperationException("The result is no error.");

    public Result<TMapped, TError> Map<TMapped>(Func<T, TMapped> map) =>
        IsOk ? Result<TMapped, TError>.Ok(map(value)) : Result<TMapped, TError>.Err(error);

    public Result<TError> WithoutValue() => IsOk ? Result<TError>.Ok() : Result<TError>.Err(error);

    public override string ToString() => Type switch
    {
        ResultType.Ok => $"Ok({value})",
        ResultType.Err => $"Err({error})",
        _ => Type.ToString(),
    };
}

/// <summary>Success, or an expected failure.</summary>
public readonly record struct Result<TError>
{
    private readonly Result<Unit, TError> outcome;

    private Result(Result<Unit, TError> outcome) => this.outcome = outcome;

    public ResultType Type => outcome.Type;

    public bool IsOk => outcome.IsOk;

    public bool IsErr => outcome.IsErr;

    public static implicit operator Result<TError>(TError error) => Err(error);

    public static Result<TError> Ok() => new(Result<Unit, TError>.Ok(Unit.Default));

    public static Result<TError> Err(TError error) => new(Result<Unit, TError>.Err(error));

    public bool TryGetErr([MaybeNullWhen(false)] out TError error) => outcome.TryGetErr(out error);

    public TError UnwrapErr() => outcome.UnwrapErr();

    public override string ToString() => Type == ResultType.Ok ? "Ok" : outcome.ToString();
}
