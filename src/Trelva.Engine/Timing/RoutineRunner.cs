namespace Trelva.Engine.Timing;

/// <summary>Advances the running routines once per frame, after the updates.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public void Add(Routine routine) => running.Add(routine);

    public void RunFrame(double now, Diagnostics.HitchProbe? probe = null)
    {
        // Routines started during this pass already ran their first step; they continue from the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (!routine.IsDone)
            {
                long t = Diagnostics.HitchProbe.Now();
                routine.Advance(now);
                probe?.Call(t, "routine", routine.Owner, routine.Name);
            }
        }

        running.RemoveAll(IsDone);
    }

    private static bool IsDone(Routine routine) => routine.IsDone;
}
