/*
 * Prints a league badge with a level number or an icon on the table, clipped to the cloth. The
 * print starts hidden, and Init shows it once the badge has loaded, then picks what stands in the
 * badge by the type of battle. Drawing takes the clip from the shape given to the constructor, so
 * the print follows the table's outlines.
 */
using SkiaSharp;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

/// <summary>The league's badge and the level's number, printed faintly on the cloth, in table units.</summary>
public sealed class TableWaterMask : Node
{
    private const int LevelDigits = 3;

    private static readonly Colour Ink = Palette.Night;

    private readonly TableShape shape;
    private readonly Picture maskBadge = new() { Width = 230, Y = 36, Tint = Ink };
    private readonly Picture maskIcon = new() { Y = -124, Tint = Ink };

    public TableWaterMask(TableShape shape)
    {
        this.shape = shape;
        Add(root.With(maskBadge, maskIcon, desText));
    }

    public Node root { get; } = new("Print") { Zoom = TableLook.ArtScale, Alpha = 0.14f, Active = false };

    public Label desText { get; } =
        new(new TextStyle(72, Ink) { Weight = FontWeight.Bold, LetterSpacing = 0.06f }) { Y = -116 };

    public async Task Init(MapInfo mapInfo)
    {
        CLog.Log($">>> TableWaterMask >> Init > mapType:{mapInfo.type}");
        maskBadge.Sprite = await Await(ResourceManager.LoadBadgeByLeagueIndex(mapInfo.LeagueIndex, waterMask: true));
        // Set anew on each call, as a guide or lucky shot battle switches it off again below.
        root.Active = true;
        desText.Active = mapInfo.type == BattleType.Normal;
        // The number and the icon share the badge, so exactly one of them is active.
        maskIcon.Active = !desText.Active;

        switch (mapInfo.type)
        {
            case BattleType.Normal:
                // Pads short numbers only: 7 becomes 007, while 1234 stays as it is.
                desText.Text = $"{mapInfo.index}".PadLeft(LevelDigits, '0');
                break;
            case BattleType.Boss or BattleType.Reward:
                maskIcon.Sprite = await Await(Host.Catalogue.LoadAsync<Sprite>($"WaterMask_{mapInfo.type}"));
                break;
            case BattleType.Guide or BattleType.LuckyShot:
                CLog.Log(">>> TableWaterMask >> Init > Hide Water Mask ...");
                root.Active = false;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mapInfo), mapInfo.type, "Unknown kind of battle.");
        }

        // The print may sit inside a layer that keeps its drawing, which has to be redrawn to take
        // up the changes made above.
        Lineage().OfType<CachedLayer>().FirstOrDefault()?.Invalidate();
    }

    // Some tables have islands in the middle, which the print must leave bare.
    protected override void OnDrawChildren(Painter painter)
    {
        // Under the even-odd rule a point inside both the outer outline and an island's is
        // enclosed twice and so counts as outside.
        using var cloth = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var outline in shape.Outlines) cloth.AddPoly([.. outline.Select(point => (SKPoint)point)]);
        using var path = cloth.Detach();
        painter.Canvas.ClipPath(path, antialias: true);
        base.OnDrawChildren(painter);
    }
}
