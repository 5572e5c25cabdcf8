namespace Trelva.Engine.Motion;

/// <summary>A tween of one value from its value at start-up to an end value, through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        End = end;
    }

    public T End { get; }

    public T StartValue => start;

    protected override void Startup() => start = getter();

    protected override void ApplyLoop(int loop, float fraction, float at)
    {
        float f = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - fraction : fraction;
        setter(lerp(start, End, Easing.Evaluate(Ease, f)));
    }
}
