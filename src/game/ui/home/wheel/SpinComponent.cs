using Tavrino.Configs;

namespace Tavrino.UI.Home;

/// <summary>The disc of a wheel. It draws its prize first, and then turns so that the pointer stops on it.</summary>
public sealed class SpinComponent : Picture
{
    public const int ItemCount = 8;
    public const float SingleAngle = 360f / ItemCount;

    private const float FullTurnsAngle = 8 * 360;
    private const float Jitter = 5;
    private const float _speed = 3;
    private const int _slowTargetAngle = 50;
    private const int FirstSlowStep = 5;
    private const float slowRotateTime = 0.03f;

    private static readonly Curve[] BuiltInCurves =
    [
        new((0, 0), (0.5f, 0.5f), (1, 1)) { Slopes = [0, 1, 0] },
        new((0, 0), (1, 1)) { Slopes = [2, 0] },
    ];

    private readonly SpinPointer pointer;
    private readonly IReadOnlyList<Curve> AnimationCurves;
    private readonly List<SpinItem> _items = [];
    private List<SpinItemModel> _rewards = [];

    /// <param name="curves">The first paces the fast part of a spin; without any, a plain ease in and out does.</param>
    public SpinComponent(string picture, SpinPointer pointer, IReadOnlyList<Curve> curves)
        : base(picture) => (this.pointer, AnimationCurves) = (pointer, curves.Count > 0 ? curves : BuiltInCurves);

    public event Action<SpinItemModel>? OnSpinComplete;

    public bool HasPrizes => _items.Count > 0;

    /// <summary>The sector that was drawn for the latest spin.</summary>
    public int _targetIndex { get; private set; }

    /// <summary>The prize of that sector.</summary>
    public SpinItemModel Target => _items[_targetIndex].Data;

    /// <summary>The sector that a roll from 1 to 100 wins. A roll beyond all the rates wins the first.</summary>
    public static int GetTargetIndex(IReadOnlyList<SpinItemModel> prizes, int roll)
    {
        var share = 0f;
        for (var index = 0; index < prizes.Count; index++)
        {
            share += prizes[index].ItemRate;
            if ((int)(share * 100) >= roll) return Math.Min(index, ItemCount - 1);
        }

        return 0;
    }

    public void Init(bool isFree)
    {
        var wheels = LuckySpinConfigAccessor.INSTANCE;
        _rewards = (isFree ? wheels.GetFreeSpinConfig() : wheels.GetAdSpinConfig()) ?? [];
        if (_rewards.Count == 0) Log.Error($"The {(isFree ? "free" : "advert")} wheel has no prizes.");
        else InitRewardItems();
    }

    public void Reset()
    {
        StopTweens();
        _targetIndex = GetTargetIndex(_rewards, RandomUtil.GenerateInt(1, 100));
    }

    public void SpinRotate()
    {
        var jitter = MathF.Round(RandomUtil.GenerateFloat(-Jitter, Jitter), 2);
        var (start, rest) = (Rotation, -(_items[_targetIndex].InitAnglesZ + FullTurnsAngle + jitter));
        EventBus.Dispatch(EventTags.Audio_Spin_Play);

        var spin = this.Sequence().Then(this.Animate(_speed, Coast, Ease.Linear));
        for (int left = _slowTargetAngle, slowUnit = FirstSlowStep; left > 0; slowUnit = Math.Max(slowUnit - 1, 1))
        {
            left -= slowUnit;
            spin.Then(this.RotateTo(rest + left, slowRotateTime, Ease.OutCirc));
        }

        spin.OnComplete(OnRotateComplete);

        void Coast(float time) => Rotation = float.Lerp(start, rest + _slowTargetAngle, AnimationCurves[0].At(time));
    }

    protected override void OnLateUpdate() => pointer.Follow(Rotation);

    // A list that is too short goes round again; the repeats are only for show.
    private void InitRewardItems()
    {
        for (var index = 0; index < ItemCount; index++)
            _items.Add(Add(new SpinItem(index, _rewards[index % _rewards.Count])));
    }

    private void OnRotateComplete()
    {
        var won = _items.First(item => item.IsUnderPointer(Rotation));
        won.Celebrate();
        pointer.SpinStop();
        OnSpinComplete?.Invoke(won.Data);
    }
}
