namespace Tavrino.Utils;

public static partial class CommonUtil
{
    public static void SetPosX(Node node, float x) => node.ScreenPosition = node.ScreenPosition with { X = x };

    public static void SetPosY(Node node, float y) => node.ScreenPosition = node.ScreenPosition with { Y = y };

    public static void IterateChildren(Node? parent, Action<Node>? action)
    {
        if (action is not null) SceneObjectUtil.IterateAllChild(parent, action);
    }

    /// <summary>Shows a sprite at its own size, or scaled down where that would not fit the picture's box.</summary>
    public static void ImageSizeFit(Picture image, Sprite? sprite)
    {
        if (sprite is null) return;
        var fit = image.Size / sprite.Size;
        image.Sprite = sprite;
        image.Size = sprite.Size * Math.Min(1, Math.Min(fit.X, fit.Y));
    }
}
