using static Marvolen.Workbench.Sounds.Foley;

namespace Marvolen.Workbench.Sounds;

/// <summary>What is heard on the table. The levels leave room for the many contacts of a break.</summary>
internal static class TableSounds
{
    public static Track BallOnBall(double hardness) => new Track()
        .Add(0, Click(hardness))
        .Add(0, Knock(620, 0.008), 0.14)
        .InRoom(0.13, 0.28).Master(0.16 + 0.46 * hardness);

    /// <summary>The leather tip is duller than a ball, and the shaft rings under it.</summary>
    public static Track CueOnBall(double power) => new Track()
        .Add(0, Knock(690 + 190 * power, 0.011))
        .Add(0, Click(power * 0.6), 0.2 + 0.6 * power)
        .Add(0, Thump(190, 0.016), 0.35 + 0.25 * power)
        .InRoom(0.14, 0.3).Master(0.3 + 0.42 * power);

    public static Track Cushion() => new Track()
        .Add(0, Thump(128, 0.03))
        .Add(0.002, Knock(270, 0.017).LowPass(1100), 0.75)
        .InRoom(0.1, 0.25).Master(0.5);

    /// <summary>The ball clips the jaw, drops, bounces, rolls away and meets the balls already down.</summary>
    public static Track Pocket() => new Track()
        .Add(0, Knock(520, 0.009), 0.55)
        .Add(0.06, Thump(118, 0.045))
        .Add(0.06, Knock(300, 0.024), 0.8)
        .Add(0.18, Knock(340, 0.016), 0.42)
        .Add(0.255, Knock(365, 0.012), 0.2)
        .Add(0.22, Roll(0.75), 0.3, pan: 0.15)
        .Add(0.84, Click(0.1).LowPass(2600), 0.24, pan: 0.3)
        .InRoom(0.15, 0.35).Master(0.62);

    /// <summary>One tooth of the aim wheel.</summary>
    public static Track AimTick() => new Track()
        .Add(0, Knock(Note.Hertz("G6"), 0.003))
        .Add(0, Knock(Note.Hertz("C5"), 0.004), 0.4)
        .Master(0.14);
}
