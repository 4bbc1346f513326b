namespace Tavrino.UI.Common;

/// <summary>Ties a request to the sprite manager to the picture that shows it.</summary>
public static class SharedSprites
{
    /// <summary>Fits the sprite into the picture, and gives the request up when the picture is destroyed.</summary>
    public static Picture Showing(this Picture picture, SpriteObject? request)
    {
        picture.KeepsAspect = true;
        picture.Destroyed += () => request?.Release();
        SpriteManager.SetSpriteAsync(picture, request);
        return picture;
    }
}
