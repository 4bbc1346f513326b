using CsCheck;
using Marvolen.Workbench.Saves;

namespace Marvolen.Tests.Game.Data;

/// <summary>Random play of the save tables, read back after every step; <c>./workbench saves play</c> plays longer.</summary>
public sealed class PlayedSaveTests
{
    private const int Runs = 8;
    private const int Steps = 12;

    [Fact]
    public void WhateverThePlayAndTheClockAStartReadsEveryTableBackAsItWasWritten() =>
        PlayTrial.Any(Steps).Sample(trial => trial.Run(), iter: Runs, threads: 4);
}
