/*
 * Checks that a process-local value can be isolated per test run: changes flow into tasks started
 * from the run but not across to a neighbouring run, and Reset rebuilds the initial value. Every
 * run calls ProcessScope.Isolate before touching the shared static field.
 */
namespace Trelva.Engine.Tests;

public sealed class ProcessLocalTests
{
    private static readonly ProcessLocal<List<int>> Shared = new(() => new List<int> { 1 });

    [Fact]
    public async Task An_isolated_run_starts_from_the_initial_value_and_its_changes_reach_the_tasks_it_starts()
    {
        ProcessScope.Isolate();
        Assert.Equal(new[] { 1 }, Shared.Value);

        Shared.Value = new List<int> { 2 };
        List<int> seenByWorker = await Task.Run(() => Shared.Value);

        Assert.Equal(new[] { 2 }, seenByWorker);
    }

    [Fact]
    public async Task Two_isolated_runs_side_by_side_do_not_see_each_other()
    {
        using var bothWrote = new Barrier(2);
        int[] seen = await Task.WhenAll(Run(3), Run(4));

        Assert.Equal(new[] { 3, 4 }, seen);

        Task<int> Run(int mine) => Task.Run(() =>
        {
            ProcessScope.Isolate();
            Shared.Value = new List<int> { mine };
            // Both runs write before either reads, so a shared value would show the same number
            // twice. WhenAll returns results in argument order, hence 3 then 4.
            bothWrote.SignalAndWait(TimeSpan.FromSeconds(30));
            return Shared.Value[0];
        });
    }

    [Fact]
    public void Reset_puts_a_fresh_initial_value_back()
    {
        ProcessScope.Isolate();
        Shared.Value.Add(9);

        Shared.Reset();

        Assert.Equal(new[] { 1 }, Shared.Value);
    }
}
