namespace Trelva.Engine.Timing;

/// <summary>One pending timed call of a behaviour's method.</summary>
internal sealed class TimedCall
{
    public TimedCall(Behaviour owner, string name, Action method, double due, double repeat, long order)
    {
        Owner = owner;
        Name = name;
        Method = method;
        Due = due;
        Repeat = repeat;
        Order = order;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public Action Method { get; }
    public double Due { get; set; }

    /// <summary>Seconds between repeats; 0 for a single call.</summary>
    public double Repeat { get; }

    /// <summary>Scheduling order; breaks ties of equal due times.</summary>
    public long Order { get; set; }

    public bool Cancelled { get; set; }
}
