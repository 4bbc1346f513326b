namespace Framework.Utilities;

/// <summary>Runs routines for code that has no node of its own.</summary>
public sealed class IEnumeratorHelper : Node
{
    private static readonly ResidentNode<IEnumeratorHelper> Resident = new(() => new IEnumeratorHelper());

    private IEnumeratorHelper() { }

    public static IEnumeratorHelper instance => Resident.Value;

    public Routine StartCor(Func<Routine, Task> routine) => Run(routine);

    public void StopCor(Routine? handle) => handle?.Stop();
}
