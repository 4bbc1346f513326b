namespace Tavrino.Utils;

public static partial class CommonUtil
{
    public static void SetPosX(Node node, float x) => node.ScreenPosition = node.ScreenPosition with { X = x };

    public static void SetPosY(Node node, float y) => node.ScreenPosition = node.ScreenPosition with { Y = y };

    /// <summary>Does nothing: the interface is flat, and what lies in front is a matter of drawing order.</summary>
    public static void SetPosZ(Node node, float z)
    {
    }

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

    /// <summary>Fits the whole of a loaded texture in the same way. What is not a flat picture changes nothing.</summary>
    public static void ImageSizeFit(Picture image, object? texture)
    {
        if (texture is Sprite whole) ImageSizeFit(image, whole);
    }
}
