namespace Tavrino.PlayCore.BattleLogic;

/// <summary>
/// Owns what one start of a battle sets going. Props, items and the undo wait on it, so a restart or a way home ends
/// them wherever they are. It lies over the table, in table units.
/// </summary>
public sealed class BattleStage : Node
{
    private int blocks;

    /// <summary>Whether an effect or the level's introduction is keeping the player waiting.</summary>
    public bool IsInputBlocked => blocks > 0;

    /// <summary>Blocks input until the result, and every block that overlaps it, has been disposed.</summary>
    public IDisposable BlockInput()
    {
        blocks++;
        CameraManager.Instance.BlockInput(true);
        return new Block(this);
    }

    /// <summary>Lets the player go on whatever was holding them, and ends everything that waits on the stage.</summary>
    public void Strike()
    {
        if (IsInputBlocked) CameraManager.Instance.BlockInput(false);
        blocks = 0;
        Destroy();
    }

    private sealed class Block(BattleStage stage) : IDisposable
    {
        private bool hasEnded;

        public void Dispose()
        {
            if (hasEnded || stage.IsDestroyed) return;

            hasEnded = true;
            if (--stage.blocks == 0) CameraManager.Instance.BlockInput(false);
        }
    }
}
