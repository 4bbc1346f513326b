using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;

namespace Marvolen.Workbench.Harness;

/// <summary>Real battles on the real table with no view around them, played by code.</summary>
public class BattleRig : Rig, IBattleScreens
{
    private BareHud? hud;

    public BattleRig(int seed = 1)
        : base(seed)
    {
        LoadGame();
    }

    /// <summary>The models of the views that the battles have asked for, in order.</summary>
    public List<ViewModel> Opened { get; } = [];

    public BattleLogicBase Battle => BattleFactory.currentBattle ?? throw new InvalidOperationException("No battle.");

    public PoolGamePhysicScene Scene => Battle.physicScene;

    public CueController Cue => Scene.cueController;

    IBattleHud IBattleScreens.Hud => hud ?? throw new InvalidOperationException("No panel has been asked for.");

    /// <summary>Starts a battle in place of the one before, and waits until the player may shoot.</summary>
    public BattleLogicBase Start(MapInfo map)
    {
        Run(BattleFactory.DisposeCurrentBattle());
        Run(BattleFactory.CreateBattle(map, this));
        Settle();
        return Battle;
    }

    /// <summary>Strikes the cue ball and returns at once.</summary>
    public void Strike(ShotInfo shot)
    {
        Cue.SetShotInfo(shot);
        EventBus.Dispatch(EventTags.UIBattleShoot, shot.power);
    }

    /// <summary>Plays a shot to its end.</summary>
    public void Shoot(ShotInfo shot)
    {
        Strike(shot);
        if (Battle.State != BattleState.RoundShot) throw new InvalidOperationException("The battle refused the shot.");
        Settle();
    }

    public void CallPocket(int id) => EventBus.Dispatch(EventTags.UIBattleCallPocket, Scene.table.pockets[id]);

    /// <summary>Waits until the battle waits for the player, or has finished.</summary>
    public void Settle() =>
        RunUntil(() => !Battle.Stage.IsInputBlocked && Battle.State is BattleState.RoundStart or BattleState.Finished);

    Task IBattleScreens.Open(ViewId view, ViewModel model)
    {
        Opened.Add(model);
        if (view == ViewId.BattlePanel)
        {
            hud?.Destroy();
            hud = UIRoot.Instance.panelLayer.Add(new BareHud());
        }

        return Task.CompletedTask;
    }

    void IBattleScreens.ShowGoal(MapInfo map, Action onClose) => onClose();

    async Task IBattleScreens.GoHome()
    {
        await BattleFactory.DisposeCurrentBattle();
        PropSystem.OnGoHome();
        hud?.Destroy();
    }

    /// <summary>Gives effects somewhere to fly, and shows nothing.</summary>
    private sealed class BareHud : Node, IBattleHud
    {
        public Node EffectLayer => this;

        public Vector2 HpPosition => new(-300, 560);

        public Vector2 CoinPosition => new(-300, 630);

        public Vector2 RollBackPosition => new(300, -580);

        public Vector2 GetPropItemPos(PropType type) => new(310, 270);

        public void ShowCoinReward(int rewardCoins, Vector2 startPos)
        {
        }
    }
}
