namespace Tavrino.ConfigModels;

/// <summary>The adverts' keys as a row.</summary>
public sealed class AdKeyConfigModel : RawConfigModel;
