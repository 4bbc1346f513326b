/*
 * Listens for battle events and answers them with sounds and pooled effects. Initialize puts one
 * player per host under the main camera, and Dispose destroys it and clears the slot so that the
 * next battle can make its own. Contact speeds become strengths that drive the collision sounds.
 * Effects are leased with this node as owner, so they return to the pool when they finish or when
 * the player is destroyed, whichever comes first.
 */
using Marvolen.Engine.Bodies;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Effect;

namespace Tavrino.PlayCore.Effects;

/// <summary>Turns what happens in a battle into sounds and short effects, which all end with the battle.</summary>
public sealed class BattleFxPlayer : Node
{
    private const string PocketFx = "FX_BallIntoPocket";
    private const string ComboFx = "FX_Combo";
    private const int PocketFxMs = 3000;

    // A contact is at its loudest this far below the speed of a full shot.
    private const float BallSpeedMargin = 20;
    private const float CushionSpeedMargin = 60;
    /// <summary>
    /// Added to each cushion strength, so even the slowest touch is played at 0.2.
    /// </summary>
    private const float QuietestCushion = 0.2f;

    /// <summary>The strengths from which each of a sound's three variants plays.</summary>
    private static readonly float[] ballWithBallRangeDefine = [0, 0.3f, 0.7f];

    private static readonly PerHost<BattleFxPlayer?> Current = new();

    private BattleFxPlayer()
    {
        this.Listen<ShotInfo>(EventTags.BattleShotHit, OnShotHit);
        this.Listen<BallBase, BallBase, Vector3>(EventTags.BattleBallCollisionBall, OnBallCollisionBall);
        this.Listen<BallBase, Collider, Vector3>(EventTags.BattleBallCollisionBorder, OnBallCollisionBorder);
        this.Listen<BallBase, Pocket>(EventTags.BattlePocketBall, OnPocketBall);
        this.Listen<int>(EventTags.BattleRoundPocketBallChange, OnBattleRoundPocketBallChange);
        this.Listen<int>(EventTags.BattleComboChange, OnComboChange);
        this.Listen<BallBase>(EventTags.BattlePityTrigger, OnBattlePity);
    }

    /// <summary>
    /// A repeated call keeps the player that exists, so no event is answered twice.
    /// </summary>
    public static void Initialize() => Current.Value ??= CameraManager.main.Add(new BattleFxPlayer());

    public static void Dispose()
    {
        Current.Value?.Destroy();
        Current.Value = null;
    }

    /// <summary>The sound of a drop and a burst in a ball's colour, at a point of the table.</summary>
    public static void PlayPocketFx(Vector2 position, int ballId)
    {
        AudioManager.PlayAudio(ResourceManager.Audio_Battle_Pocket);
        // With no player the whole chain is skipped, and only the sound is heard. The burst runs
        // detached, so callers such as a collected coin do not wait for it.
        Current.Value?.ShowBurst(position, ShotPredictSystem.ColourOf(ballId)).Detach();
    }

    private static void OnPocketBall(BallBase ball, Pocket pocket) => PlayPocketFx(pocket.Position, ball.ballId);

    private static void OnBattlePity(BallBase ball) => AudioManager.PlayAudio(ResourceManager.Audio_Battle_pity);

    private static void OnShotHit(ShotInfo shot) =>
        AudioManager.PlayNormalizedAudios(ResourceManager.Audio_Cue_With_Ball, ballWithBallRangeDefine, shot.power);

    private static void OnBallCollisionBall(BallBase ball, BallBase other, Vector3 velocity) =>
        AudioManager.PlayNormalizedAudios(
            ResourceManager.Audio_Ball_With_Ball, ballWithBallRangeDefine, Strength(velocity, BallSpeedMargin));

    private static void OnBallCollisionBorder(BallBase ball, Collider cushion, Vector3 velocity) =>
        AudioManager.PlayAudio(
            ResourceManager.Audio_Ball_With_Border, Strength(velocity, CushionSpeedMargin) + QuietestCushion);

    /// <summary>
    /// Gives 1 at the margin below MaxPower and more than 1 above that, as nothing is clamped here.
    /// If MaxPower were 200, a ball contact at speed 90 would give 90 / 180 = 0.5, between the 0.3
    /// and 0.7 marks. MaxPower has to be greater than both margins.
    /// </summary>
    private static float Strength(Vector3 velocity, float margin) =>
        velocity.Length() / (PhysicConfig.current.MaxPower - margin);

    private void OnBattleRoundPocketBallChange(int count)
    {
        if (count < BattleFilterData.ShortestRun) return;

        // Exactly the shortest run earns the lesser praise, and each longer one the greater.
        var (effect, sound) = count == BattleFilterData.ShortestRun
            ? (CheerEffect.Amazing, ResourceManager.Audio_Battle_Amazing)
            : (CheerEffect.Excellent, ResourceManager.Audio_Battle_Excellent);
        ShowOverPanel(effect, _ => AudioManager.PlayAudio(sound)).Detach();
    }

    private void OnComboChange(int count) =>
        ShowOverPanel(ComboFx, effect => ((ComboEffect)effect).PlayComboFx(count)).Detach();

    private async Task ShowBurst(Vector2 position, Colour colour)
    {
        using var lease = await EffectLease.Take(PocketFx, parent: this, owner: this);
        lease.Effect.Position = position;
        ((PocketEffect)lease.Effect).PlayFxWithColor(colour);
        // The lease is held this long, then its disposal hands the burst back.
        await Delay(PocketFxMs);
    }

    /// <summary>Shows an effect until its animation says that it has ended.</summary>
    private async Task ShowOverPanel(string key, Action<Node> play)
    {
        using var lease = await EffectLease.Take(key, UIRoot.Instance.panelLayer, owner: this);
        // The effect is already active here, so its own start has run before this callback.
        play(lease.Effect);
        // An effect without a trigger has no end to wait for, and its lease is disposed at once.
        if (lease.Effect.Find<AnimationTrigger>() is not { } trigger) return;

        var hasEnded = false;
        void OnEnd() => hasEnded = true;
        trigger.action += OnEnd;
        try
        {
            await Until(() => hasEnded);
        }
        finally
        {
            // The effect is pooled and will be shown again, so a handler left behind would pile up
            // with each loan, even when the wait is cancelled.
            trigger.action -= OnEnd;
        }
    }
}
