namespace Tavrino.ConfigModels;

/// <summary>The adverts' cache settings as a row.</summary>
public sealed class AdCacheConfigModel : RawConfigModel;
