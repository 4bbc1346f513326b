namespace Tavrino.PlayCore.Physics;

/// <summary>The ghost ball: where the cue ball will first touch something, struck through if that is a foul.</summary>
public sealed class HitCircle : Node
{
    private readonly Picture validCircle = TableLook.Art("table/hit-valid");
    private readonly Picture invalidCircle = TableLook.Art("table/hit-invalid");

    public HitCircle()
    {
        AddRange([validCircle, invalidCircle]);
        IsValid = true;
    }

    public bool IsValid
    {
        get => validCircle.Active;
        set => (validCircle.Active, invalidCircle.Active) = (value, !value);
    }
}
