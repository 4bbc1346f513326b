namespace Tavrino.Shell;

/// <summary>The step that ends an animation and that quitting must not skip. It lapses with its owner.</summary>
public sealed class OwedStep : Owed
{
    private readonly Action step;

    public OwedStep(Node owner, Action step)
    {
        this.step = step;
        owner.Add(this);
    }

    protected override void Grant() => step();
}
