namespace Marvolen.Engine.UI;

/// <summary>
/// Text, given as it stands or as a term that follows the player's language. Without a width it is as wide as its
/// text; with one it shrinks to fit, or first wraps if asked to.
/// </summary>
public class Label(string text, TextStyle style) : Node
{
    private string literal = text;
    private object[] arguments = [];
    private (Request Request, TextBlock Block)? laidOut;

    public Label(TextStyle style)
        : this("", style)
    {
    }

    /// <summary>What is shown. Setting it lets go of the term.</summary>
    public string Text
    {
        get => literal;
        set => (literal, Term) = (value, null);
    }

    public string? Term { get; private set; }

    public TextStyle Style { get; set; } = style;

    /// <summary>The colour of the letters. Setting it makes them plain, without the style's shading.</summary>
    public Colour Colour { get => Style.Colour; set => Style = Style with { Colour = value, FootColour = null }; }

    /// <summary>Where the text sits in a rectangle that is larger than it needs; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>A limit for a label that otherwise takes the width of its text, as in a row.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public bool Wraps { get; set; }

    /// <summary>Bends the text over a circle of this radius, as on a ribbon.</summary>
    public float ArchRadius { get; set; }

    protected override Vector2 NaturalSize => Block.Size;

    private TextBlock Block
    {
        get
        {
            var room = new Vector2(GivenWidth ?? MaxWidth, (Wraps ? GivenHeight : null) ?? float.PositiveInfinity);
            var request = new Request(Text, Style, room, Wraps, Alignment.X, ArchRadius);
            if (laidOut is { } last && last.Request == request) return last.Block;

            laidOut?.Block.Dispose();
            var block = new TextBlock(Host.Catalogue.Fonts, Text, Style, room, Wraps)
            {
                Justify = Alignment.X,
                ArchRadius = ArchRadius,
            };
            laidOut = (request, block);
            return block;
        }
    }

    public static Label OfTerm(string term, TextStyle style, params object[] arguments) =>
        new Label(style).Configure(label => label.SetTerm(term, arguments));

    /// <inheritdoc cref="Terms.Get" path="/summary"/>
    public void SetTerm(string term, params object[] arguments)
    {
        (Term, this.arguments) = (term, arguments);
        Translate();
    }

    protected internal override void OnDraw(Painter painter)
    {
        var block = Block;
        var corner = Bounds.At(Alignment) - Alignment * block.Size;
        block.Draw(painter, corner + new Vector2(0, block.Size.Y));
    }

    protected override void OnCreate()
    {
        Host.Terms.Changed += Translate;
        Translate();
    }

    protected override void OnDisable() => laidOut?.Block.Dispose();

    protected override void OnDestroy()
    {
        Host.Terms.Changed -= Translate;
        laidOut?.Block.Dispose();
        laidOut = null;
    }

    private void Translate()
    {
        if (Term is not null) literal = Host.Terms.Get(Term, arguments);
    }

    private readonly record struct Request(
        string Text, TextStyle Style, Vector2 Room, bool Wraps, float Justify, float Arch);
}
