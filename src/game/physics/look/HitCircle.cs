namespace Tavrino.PlayCore.Physics;

/// <summary>The ghost ball: where the cue ball will first touch something, struck through if that is a foul.</summary>
public sealed class HitCircle : Node
{
    private readonly Picture valid = TableLook.Art("table/hit-valid");
    private readonly Picture invalid = TableLook.Art("table/hit-invalid");

    public HitCircle()
    {
        AddRange([valid, invalid]);
        IsValid = true;
    }

    public bool IsValid
    {
        get => valid.Active;
        set => (valid.Active, invalid.Active) = (value, !value);
    }
}
