using Tavrino.PlayCore.BattleLogic;

namespace Kesmora.UI;

/// <summary>Opens the spin picker, and shows with a dot where the cue will strike the ball.</summary>
public sealed class SpinButton : Button
{
    private const float DotReach = 20;

    private static readonly Colour Dimmed = Colour.Rgb(0xC4BACE);

    private readonly Picture face = new("hud/spin-button");
    private readonly Picture padlock = Kit.Icon("lock", 46).At(32, -30);

    public SpinButton(Action onClick)
        : base(onClick)
    {
        (Size, ShowsLock) = (new Vector2(100), false);
        AddRange([face, spinDot, padlock]);
        this.Listen<Vector2>(EventTags.UIBattleSpinChange, OnUISpinChange);
        this.Listen<BattleState>(EventTags.BattleStateChange, OnEnterBattleState);
    }

    public Picture spinDot { get; } = new("hud/spin-dot", 19);

    /// <summary>Tells a level that allows no spin from a moment at which the button is merely off.</summary>
    public bool ShowsLock { get => padlock.Active; set => padlock.Active = value; }

    public void OnUISpinChange(Vector2 spin) => spinDot.Position = spin * DotReach;

    public void OnEnterBattleState(BattleState state)
    {
        if (state == BattleState.RoundShot) spinDot.Position = Vector2.Zero;
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        face.Tint = spinDot.Tint = Enabled ? Colour.White : Dimmed;
    }
}
