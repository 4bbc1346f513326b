namespace Tavrino.UI.Common.Tips;

/// <summary>A gain or a loss that hops beside its counter and removes itself.</summary>
[Template("EnergyNumTips")]
[Template("NumTips")]
public sealed class NumTips : Node
{
    private static readonly TextStyle Figures =
        Typography.Display(40) with { Colour = Palette.Ink, FootColour = null, Outline = Colour.White };

    // It is put on a counter's figure, and hangs below so as not to hide that.
    public NumTips() => text = Add(new Label(Figures) { Y = -48 });

    public Label text { get; }

    public void Init(int num, bool needPrefix) => text.Text = num > 0 && needPrefix ? $"+{num}" : $"{num}";

    public void ChangeMainColor(Colour color) => text.Colour = color;

    public void PlayJumpAni(Vector2 targetPos, float aniTime, float delayRemove, float power) =>
        this.Sequence().Then(this.JumpTo(targetPos, power, aniTime, Ease.OutQuad)).Wait(delayRemove).OnComplete(Remove);

    public void Remove() => Destroy();
}
