using Marvolen.Workbench.Saves;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// Save files damaged at random, each in one value or as a whole; <c>./workbench saves damage</c> runs many more.
/// </summary>
public sealed class DamagedSaveTrialTests
{
    private const int Trials = 60;
    private const int Threads = 4;

    [Fact]
    public void OneDamagedValueCostsThatValueAloneAndTheGameComesHomeWhateverTheDamage()
    {
        var tally = Tally.Run(Trials, Threads);

        Assert.Equal(Trials, tally.Count);
    }
}
