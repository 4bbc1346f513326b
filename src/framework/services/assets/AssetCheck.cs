namespace Framework.Services;

/// <summary>Says what makes the text of a downloaded asset unusable, or null if it can be used.</summary>
public delegate AssetProblem? AssetCheck(AssetItemModel item, string text);
