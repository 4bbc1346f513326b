namespace Tavrino.PlayCore.BattleLogic;

/// <summary>
/// Owns what one start of a battle sets going. Props, items and the undo wait on it, so a restart or a way home ends
/// them wherever they are. It lies over the table, in table units.
/// </summary>
public sealed class BattleStage : Node
{
    private int blocks;
    private int panelBlocks;

    /// <summary>Whether an effect or the level's introduction is keeping the player waiting.</summary>
    public bool IsInputBlocked => blocks + panelBlocks > 0;

    /// <summary>Blocks the table and every view until the result, and every block that overlaps it, is disposed.</summary>
    public IDisposable BlockInput() => new Block(this, sparesPopups: false);

    /// <summary>Blocks the table and the panels in the same way, while the pop-ups stay touchable.</summary>
    public IDisposable BlockPanelInput() => new Block(this, sparesPopups: true);

    /// <summary>Lets the player go on whatever was holding them, and ends everything that waits on the stage.</summary>
    public void Strike()
    {
        if (IsInputBlocked) CameraManager.Instance.BlockInput(false);
        blocks = panelBlocks = 0;
        Destroy();
    }

    private void Count(bool sparesPopups, int change)
    {
        if (sparesPopups) panelBlocks += change;
        else blocks += change;

        // A block of everything covers one that spares the pop-ups, and outlasts it or not.
        var camera = CameraManager.Instance;
        camera.BlockInput(blocks > 0);
        if (blocks == 0) camera.BlockPanelInput(panelBlocks > 0);
    }

    private sealed class Block : IDisposable
    {
        private readonly BattleStage stage;
        private readonly bool sparesPopups;
        private bool hasEnded;

        public Block(BattleStage stage, bool sparesPopups)
        {
            (this.stage, this.sparesPopups) = (stage, sparesPopups);
            stage.Count(sparesPopups, 1);
        }

        public void Dispose()
        {
            if (hasEnded || stage.IsDestroyed) return;

            hasEnded = true;
            stage.Count(sparesPopups, -1);
        }
    }
}
