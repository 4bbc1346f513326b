using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>A normal level on the map: a ball with its number.</summary>
public sealed class LevelItem : BattleNode
{
    private const int StarCount = 3;

    private static readonly Colour LockedTint = new(0.52f, 0.52f, 0.52f, 0.4f);
    private static readonly Colour OpenTint = new(1, 0.91f, 0.7f);

    private readonly Label LevelText;

    public LevelItem(MapLevelModel model)
        : base("level", "Level", model, StarCount, ViewId.LevelStartPopViewV3)
    {
        LevelText = LevelImage.Add(new Label($"{model.LevelIndex}", new TextStyle(33, Palette.Ink)) { MaxWidth = 38 });
        SetLevelBtnState(model);
        SetStarsAndCrownShow(DataBase.Battle.LastSettlementLevelIndex);
    }

    /// <summary>The height above the bottom of its page.</summary>
    public float GetY() => Y;

    public override void UnlockLevel()
    {
        Host.Journal.Info($">>> LevelItem >> UnlockLevel > Type:{_model.Type}");
        if (_model.Type != LevelUnlockType.Lock) return;

        DataBase.Battle.UpdateUnlockData();
        SetLevelBtnState(_model);
        Celebrate();
    }

    protected override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);

        // The number is printed on the ball's white spot, so the tints colour its ink.
        LevelText.Colour = Palette.Ink * (model.Type == LevelUnlockType.Lock ? LockedTint : OpenTint);
        LevelText.Zoom = model.Type switch
        {
            LevelUnlockType.Lock => 0.92f,
            LevelUnlockType.None => 1.22f,
            _ => 1,
        };
    }

    protected override Node BuildLight() => MapEffects.Beacon(Palette.Honey.Highlight);

    protected override Node BuildPointer() => MapEffects.Arrow().At(0, 74);
}
