namespace Tavrino.PlayCore.RollBack;

/// <summary>A party to the undo of the last shot.</summary>
public interface IRollBack
{
    /// <summary>Remembers how things stand as a shot starts.</summary>
    void RecordRollBackData();

    /// <summary>Takes back what was applied in the round that is open now.</summary>
    Task RollBackToThisRoundStart();

    /// <summary>Takes back the shot itself.</summary>
    Task RollBackToLastRoundStart();
}
