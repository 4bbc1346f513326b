namespace Marvolen.Desktop;

/// <summary>A reason, in one line for the player, why the game cannot run on this machine now.</summary>
public sealed class CannotStartException(string reason) : Exception($"Marvolen cannot start: {reason}")
{
    /// <summary>The line without the game's name in front.</summary>
    public string Reason => reason;
}
