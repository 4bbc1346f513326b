namespace Tavrino.ConfigModels;

/// <summary>The adverts' groups as a row.</summary>
public sealed class AdGroupConfigModel : RawConfigModel;
