namespace Tavrino.ConfigModels;

/// <summary>The adverts' general settings as a row.</summary>
public sealed class AdSettingConfigModel : RawConfigModel;
