namespace Tavrino.Shell;

/// <summary>The pictures at one address of the catalogue: a folder of them, or a single one.</summary>
public sealed class SpriteAtlas(string address)
{
    private readonly Catalogue catalogue = Host.Current.Catalogue;
    private readonly HashSet<Sprite> handedOut = [];

    /// <summary>The sprite of that name or, for the empty name, the picture at the address itself.</summary>
    public Sprite? GetSprite(string spriteId)
    {
        var key = spriteId.Length == 0 ? address : $"{address}/{spriteId}";
        if (!catalogue.Contains(key)) return null;
        var sprite = catalogue.Load<Sprite>(key);
        handedOut.Add(sprite);
        return sprite;
    }

    internal void Release()
    {
        foreach (var sprite in handedOut) catalogue.Release(sprite);
        handedOut.Clear();
    }
}
