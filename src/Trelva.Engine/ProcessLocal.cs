namespace Trelva.Engine;

/// <summary>
/// A process-wide value (what a static field would hold) that an isolated run (<see cref="ProcessScope.Isolate"/>)
/// sees a copy of. <see cref="Reset"/> puts it back to its initial value.
/// </summary>
public sealed class ProcessLocal<T>
{
    private readonly Func<T> initial;
    private T shared;

    public ProcessLocal(Func<T> initial)
    {
        this.initial = initial;
        shared = initial();
    }

    public T Value
    {
        get => ProcessScope.Values is { } values ? (T)values.GetOrAdd(this, _ => initial())! : shared;
        set
        {
            if (ProcessScope.Values is { } values)
            {
                values[this] = value;
            }
            else
            {
                shared = value;
            }
        }
    }

    public void Reset() => Value = initial();
}
