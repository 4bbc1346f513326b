/*
 * Draws one prize on the disc and tells whether the pointer rests on it. SpinComponent aims a spin
 * by InitAnglesZ and, once the disc has stopped, finds the winner through IsUnderPointer, so both
 * must follow from the same Rotation.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;

namespace Tavrino.UI.Home;

/// <summary>The prize on one sector of a wheel.</summary>
public sealed class SpinItem : Node
{
    // How far from the sector's middle, in degrees, the pointer still counts as on it.
    private const float _targetMin = -16.36f;
    /// <summary>
    /// A sector reaches 22.5 degrees either side of its middle, so these bounds leave about 6
    /// degrees uncounted at each edge. The spin's jitter of at most 5 stays well inside them.
    /// </summary>
    private const float _targetMax = 16.36f;

    private const float AimLineScale = 0.56f;

    private readonly Picture RewardImage = new() { Size = new Vector2(112), Zoom = 0.63f };
    private readonly Label RewardCoinsText = new(Typography.Display(35)) { Active = false };
    private readonly Label RewardPropsText = new(Typography.Display(35)) { Active = false };
    private readonly Node prize;

    public SpinItem(int index, SpinItemModel data)
    {
        Data = data;
        // Sector 0 sits at 22.5 degrees, sector 1 at -22.5 and sector 7 at -292.5.
        Rotation = SpinComponent.SingleAngle * (0.5f - index);

        RewardImage.Showing(SpriteManager.GetItemIcon(data.ItemType, data.ItemId));
        // An id names a prop only when the type is PROP, so both are matched.
        if ((data.ItemType, (PropType)data.ItemId) is (ItemType.PROP, PropType.AIM_LINE))
            RewardImage.Zoom = AimLineScale;
        var isCoin = data.ItemType == ItemType.COIN;
        var countText = isCoin ? RewardCoinsText : RewardPropsText;
        (countText.Text, countText.Active) = (isCoin ? $"{data.ItemCount}" : $"×{data.ItemCount}", true);
        prize = Add(new Node { RewardImage.At(0, -24), RewardCoinsText.At(0, 32), RewardPropsText.At(0, 32) }
            .At(0, 146));
    }

    public SpinItemModel Data { get; }

    /// <summary>The sector's angle on the resting disc, from -360 up to 0.</summary>
    public float InitAnglesZ => Rotation < 0 ? Rotation : Rotation - 360;

    /// <summary>
    /// The remainder drops full turns. For sector 1 and a jitter of 3 the disc rests at -2860.5;
    /// adding -22.5 gives -2883, which folds to -3 and counts.
    /// </summary>
    public bool IsUnderPointer(float discDegrees) =>
        MathF.IEEERemainder(InitAnglesZ + discDegrees, 360) is > _targetMin and <= _targetMax;

    public void Celebrate() => prize.ScaleTo(1.2f, 0.12f, Ease.InOutSine).Loop(4, yoyo: true);
}
