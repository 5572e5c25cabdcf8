namespace Trelva.Engine.Timing;

/// <summary>Advances the running routines once per frame, after the updates.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public void Add(Routine routine) => running.Add(routine);

    public void RunFrame(double now)
    {
        // Routines started during this pass already ran their first step; they continue from the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (!routine.IsDone)
            {
                routine.Advance(now);
            }
        }

        running.RemoveAll(IsDone);
    }

    private static bool IsDone(Routine routine) => routine.IsDone;
}
