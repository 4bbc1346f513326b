/*
 * Draws the shared interface parts on one sheet of 1500 by 1000 and saves it as a picture. Save
 * imports the kit's words, has Build put the tree of nodes together, holds one sample button down
 * and paints the tree on a Skia surface. Build stacks titled sections, whose contents come from
 * one method each and are real parts filled with sample values. Section and Captioned give these
 * contents their common frame and captions.
 */
using Marvolen.Workbench.Harness;
using SkiaSharp;
using Tavrino.UI.Common;
using Tavrino.UI.Setting;

namespace Marvolen.Workbench.Gallery;

/// <summary>The shared kit on one page, put together from its real parts.</summary>
internal static class KitSheet
{
    private const int Width = 1500;
    private const int Height = 1000;

    private static readonly TextStyle Note = Typography.LightCaption.Sized(15);
    private static readonly Vector2 SampleButton = new(186, 68);

    public static void Save(string path)
    {
        using var rig = new Rig();
        rig.Host.Terms.Import(File.ReadAllText(Repository.PathOf("art/language/kit.csv")));
        var sheet = rig.Root.Add(Build());
        // The button is found by the name that Buttons gives it, so the two must change together.
        var pressed = sheet.Find("Pressed")!;
        // The press is never released, and the rig runs on before the drawing, so the sheet shows
        // the button held down.
        rig.Host.Input.Press(pressed.ScreenPosition);
        rig.Advance(1);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var painter = new Painter(surface);
        // The sheet has its origin in the centre with y pointing up, while Skia starts at the top
        // left with y pointing down. Moving first and flipping second takes the point (0, 500) to
        // the pixel (750, 0); in the other order the move itself would be flipped.
        surface.Canvas.Translate(Width / 2, Height / 2);
        surface.Canvas.Scale(1, -1);
        painter.Draw(sheet);
        using var image = surface.Snapshot();
        image.SavePng(path);
    }

    /// <summary>
    /// The rows of sections share one width, so a change to one section has to be made up by its
    /// neighbours: 960 + 16 + 476 and 420 + 16 + 620 + 16 + 380 both come to 1452. The section
    /// heights of 232, 170, 270 and 174 take 846 of the 1000, and the rest has to hold the masthead
    /// and the gaps.
    /// </summary>
    private static Box Build() => new Box(Palette.Plum.Base)
    {
        FootColour = Palette.Plum.Shade,
        Size = new Vector2(Width, Height),
    }.With(new Column(14)
    {
        Masthead(),
        new Row(16) { Section("Palette: highlight / base / shade / outline", 960, 232, Hues()), Type() },
        Section("Buttons", 1452, 170, Buttons()),
        new Row(16)
        {
            Section("Dialog", 420, 270, SampleDialog()),
            Section("Counter, toggle, slip, progress", 620, 270, Gauges()),
            Section("Card, reward, balls", 380, 270, Rewards()),
        },
        Section("Icons", 1452, 174, Icons()),
    });

    private static Row Masthead() => new Row(Spacing.Small) { Width = 1430, Justify = 0 }.With(
        Kit.Icon("shield", 68),
        new Label("Marvolen", Typography.Gold(54) with { Outline = Palette.Walnut.Outline }),
        new Label("Shared kit", Typography.Light.Sized(24)).At(8, -4),
        new Label(
                "Light from top left  ·  outlines in the darkest tone of the same hue  ·  anything pressable has a lip",
                Note.Sized(18))
        { Floats = true, Dock = Align.Right });

    /// <summary>
    /// The content moves down by 18 to clear the title, counted from the Y it brings along: the
    /// dialog's -4 becomes -22. Its X is replaced by 0, so an offset to the side has to be set
    /// further inside.
    /// </summary>
    private static Box Section(string title, float width, float height, Node content) =>
        new Box(Palette.Night.WithAlpha(0.42f))
        {
            Size = new Vector2(width, height),
            Radius = 22,
            BorderWidth = 1.2f,
            BorderColour = Palette.Plum.Highlight.WithAlpha(0.45f),
        }.With(
            new Row(6) { Dock = Align.TopLeft, X = 14, Y = -14 }.With(
                new Picture("kit/gem", 21),
                new Label(title.ToUpperInvariant(), new TextStyle(16, Palette.Cream.Shade) { LetterSpacing = 0.11f })),
            content.At(0, content.Y - 18));

    /// <summary>
    /// The sample stands in a frame of at least the given height, so that captions in a row line
    /// up: a button 68 high and an orb of 88 both get 98. A taller sample keeps its own height. The
    /// size is read here, so it must be set before the call.
    /// </summary>
    private static Column Captioned(string caption, Node sample, float height = 0) => new(6)
    {
        new Node { Size = new Vector2(sample.Width, Math.Max(height, sample.Height)) }.With(sample),
        new Label(caption, Note),
    };

    /// <summary>
    /// Turns a key into a caption, "prop-lift" into "Prop lift". The name must have at least one
    /// character.
    /// </summary>
    private static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..].Replace('-', ' ');

    private static Row Hues()
    {
        // Ten columns of 86 with nine gaps of 7 take 923 of the section's 960. The four swatches
        // in each add up to the mask's height, 30 + 58 + 30 + 30 = 148, so a change to one has to
        // be balanced by the others.
        Hue[] hues =
        [
            Palette.Honey, Palette.Leaf, Palette.Lagoon, Palette.Coral, Palette.Berry,
            Palette.Walnut, Palette.Cloth, Palette.Cream, Palette.Stone, Palette.Plum,
        ];
        return new Row(7).With(hues.Select(hue => new Column(8)
        {
            new Mask { Size = new Vector2(86, 148), Radius = 14 }.With(new Column
            {
                Swatch(hue.Highlight, 30), Swatch(hue.Base, 58), Swatch(hue.Shade, 30), Swatch(hue.Outline, 30),
            }),
            new Label(Capitalised(hue.Name), Typography.Light.Sized(18)),
        }));
    }

    private static Box Swatch(Colour colour, float height)
    {
        // Weighs the channels by how bright they look, to pick ink that stays readable: full
        // yellow gives 0.89 and gets dark ink, full blue gives 0.11 and gets white.
        var isLight = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B > 0.53f;
        var ink = Note with { Colour = isLight ? Palette.Plum.Outline : Colour.White };
        // The mask drops the alpha byte and X6 keeps leading zeros, so 0xFF00A0B0 reads #00A0B0.
        return new Box(colour) { Size = new Vector2(86, height) }
            .With(new Label($"#{(uint)(SKColor)colour & 0xFFFFFF:X6}", ink));
    }

    private static Box Type()
    {
        // The line grows with its type, so a size of 40 gets a height of 46. The size in the note
        // is read from the style and follows any change to it.
        static Node Specimen(string text, string name, TextStyle style) =>
            new Node { Size = new Vector2(430, style.Size * 0.85f + 12) }.With(
                new Label(text, style) { Dock = Align.Left },
                new Label($"{name} {style.Size}", Note) { Dock = Align.Right });

        return Section("Type: Fredoka", 476, 232, new Column
        {
            Specimen("Level 7", "Title", Typography.Title),
            Specimen("Clover League", "Heading", Typography.Heading),
            Specimen("Label 1,250", "Light", Typography.Light),
            Specimen("See further ahead  看得更远", "Caption", Typography.LightCaption),
        });
    }

    private static KitButton Sample(Hue hue, string text, string? icon = null, Vector2? size = null) =>
        new KitButton(hue, size ?? SampleButton, null, icon: icon).Configure(button => button.Caption.Text = text);

    private static Row Buttons()
    {
        (string Caption, Node Button)[] samples =
        [
            ("Primary", Sample(Palette.Leaf, "Play")),
            ("Secondary", Sample(Palette.Lagoon, "Retry")),
            ("Advert", Sample(Palette.Berry, "Free", "advert")),
            ("Disabled", Sample(Palette.Leaf, "Play").Configure(button => button.Enabled = false)),
            ("Pressed", Sample(Palette.Leaf, "Play").Named("Pressed")),
            ("Prop", new OrbButton("prop-move", diameter: 88).With(new CountBadge("3").At(35, -30))),
            ("Utility", Kit.UtilityButton("pause", null, 64)),
            ("Close", Kit.CloseButton(null)),
        ];
        return new Row(32).With(samples.Select(sample => Captioned(sample.Caption, sample.Button, 98)));
    }

    private static Dialog SampleDialog() => new Dialog(null, () => { }) { Zoom = 0.48f, Y = -4 }
        .Configure(dialog => (dialog.Title.Text, dialog.Gap) = ("Well played!", 6))
        .With(
            new Row { Kit.Icon("star", 90).At(0, -8), Kit.Icon("star", 112), Kit.Icon("star-empty", 90).At(0, -8) },
            Sample(Palette.Leaf, "Play", size: ButtonSize.Large).WithPrice(20));

    private static Column Gauges()
    {
        static CounterPill Pill(string icon, string text, float width, bool plus) =>
            new CounterPill(icon, width) { ShowsPlus = plus }.Configure(pill => pill.Value.Text = text);

        // Switched without the animation, so that the sheet can't catch the knob halfway.
        static Switcher Toggle(bool on) =>
            new Switcher { Zoom = 0.76f }.Configure(toggle => toggle.SetSwitched(on, animating: false));

        static ProgressBar Bar(Hue hue, int count, int total) =>
            new ProgressBar(hue).Configure(bar => bar.Show(count, total));

        var pills = new Row(36) { Pill("coin", "1,250", 172, true), Pill("heart", "4", 100, false) };
        var toggles = new Row(-18) { Toggle(true), Toggle(false) };
        var slip = new Plate(Skin.Slip) { Size = new Vector2(290, 62) }
            .With(Kit.Amount("energy", new Label("Energy refilled!", Typography.Body.Sized(26))));
        var bars = new Column(6) { Bar(Palette.Honey, 14, 20), Bar(Palette.Berry, 3, 5) };
        return new Column(14)
        {
            new Row(20) { Captioned("Counter pill", pills, 62), Captioned("Toggle", toggles, 62) }.At(12, 0),
            new Row(30) { Captioned("Slip", slip, 76), Captioned("Progress bar", bars, 76) },
        };
    }

    /// <summary>
    /// The parts are placed by hand around the centre, the card at -92 and the others at 92, one
    /// below the other. Nothing makes room by itself here: a part that grows can run into its
    /// neighbour.
    /// </summary>
    private static Node Rewards()
    {
        var card = new Card(Palette.Lagoon) { Zoom = 0.62f, X = -92, Y = 12 };
        card.Icon.Key = Kit.IconKey("prop-aim");
        (card.Title.Text, card.Caption.Text) = ("Longer aim", "See further ahead");
        card.Foot.Add(Kit.PriceButton(100, null));

        int[] balls = [1, 2, 8, 13];
        return new Node
        {
            new Node { Kit.Halo(160), Kit.Icon("coin-pile", 104) }.At(92, 42),
            new Tag(Palette.Berry).Configure(tag => tag.Label.Text = "Free coins").At(92, -24),
            new Row(2).With(balls.Select(id => new Picture($"SmallBallIcon/icon_ball_{id}", 40))).At(92, -76),
            card,
        };
    }

    private static Row Icons()
    {
        // The icon's key also serves as its caption, by way of Capitalised.
        static Column Tile(string icon, Hue ground) => Captioned(
            Capitalised(icon),
            new Box(ground.Base) { FootColour = ground.Shade, Size = new Vector2(84, 88), Radius = 18 }
                .With(Kit.Icon(icon, 76)));

        string[] rewards = ["coin", "heart", "star", "crown", "energy", "lock", "chest-star", "gift"];
        string[] tools =
            ["prop-lift", "prop-bend", "prop-move", "prop-aim", "prop-heart", "undo", "advert", "settings"];
        // Sixteen tiles of 84 with fifteen gaps of 5 take 1419 of the section's 1452, so a
        // seventeenth would not fit.
        return new Row(5)
            .With(rewards.Select(icon => Tile(icon, Palette.Cream)))
            .With(tools.Select(icon => Tile(icon, Palette.Lagoon)));
    }
}
