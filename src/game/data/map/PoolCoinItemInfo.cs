using Tavrino.Configs;

namespace Tavrino.Map;

/// <summary>A coin that a level map lays on the cloth.</summary>
public sealed class PoolCoinItemInfo
{
    public SerializedVector3 pos;

    /// <summary>Euler angles in degrees.</summary>
    public SerializedVector3 rotation;

    [Within(0, Bounds.Coins)] public int coin;

    /// <summary>Bit mask of the physics layers whose bodies collect the coin.</summary>
    public int crashLayer;

    /// <summary>Indices of the balls that may collect it; empty means any ball of the mask.</summary>
    [Within(0, MapLayoutCheck.LastBall)] public List<int> crashBallList = [];
}
