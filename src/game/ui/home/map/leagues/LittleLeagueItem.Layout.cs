/*
 * Lays out a league header: a ribbon with crest, lock and star target, and for a league past the
 * shown range a faded strip of landscape above it. The constructor adds the glimpse first and then
 * the band from Build. SetLeagueInfo then writes the texts and the lock state into the fields
 * placed here.
 */
using Tavrino.DataModels;

namespace Tavrino.UI.Home;

public sealed partial class LittleLeagueItem
{
    private const string Clouds = "home/clouds";

    private readonly Node sign = new("Sign");
    private readonly Ribbon ribbon = new() { Zoom = 0.8f };
    /// <summary>
    /// Its Active flag is also what IsLocked reports, so hiding it for another reason would make
    /// the league count as unlocked.
    /// </summary>
    private readonly Picture LockImage = Kit.Icon("lock", 56).At(47, 1);
    private readonly Label StarsText = new(Typography.Display(28));
    private readonly Node StarsTransform = new("Stars") { Position = new Vector2(106, -5) };

    private Label LeagueNameText => ribbon.Title;

    /// <summary>The league's own crest, or the club's shield for a league that a newer table has added.</summary>
    public static Picture CrestOf(MapLeagueModel league) =>
        Host.Current.Catalogue.Contains($"leagues/{league.LeagueName}")
            ? new Picture($"leagues/{league.LeagueName}")
            : Kit.Icon("shield", 112);

    private Node Build(MapLeagueModel league)
    {
        StarsTransform.Add(Kit.Amount("star", StarsText));
        sign.With(
            ribbon,
            CrestOf(league).At(0, 82).With(Shine),
            new Node("Requirement").At(-12, 54).With(LockImage, StarsTransform));

        // The first league's landscape runs on under its header; the others are parted by clouds.
        Node[] parts = LeagueIndex == 1 ? [Ps, sign] : [new Picture(Clouds), Ps, sign];
        return new Node("Band").At(Align.Bottom, 0, BandHeight / 2).With(parts);
    }

    /// <summary>
    /// Starts at the band's top edge, 102 up, and fills the two tiles, 800 in all, that the
    /// constructor has added to Height.
    /// </summary>
    private Landscape BuildGlimpse() => Landscape.Glimpse(LeagueIndex, GlimpseTiles).At(0, BandHeight).With(
        new Box(Palette.Cream.Highlight.WithAlpha(0.7f))
        {
            Stretch = Axes.Both,
            FootColour = Palette.Cream.Highlight.WithAlpha(0),
        },
        new Picture(Clouds).At(Align.Top, 0, -40));
}
