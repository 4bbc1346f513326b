namespace Tavrino.PlayCore.Physics;

/// <summary>The balls that a simulated shot was following at one of its steps.</summary>
public readonly record struct SceneFrameState(List<BallStateInfo> ballStateInfos);
