/*
 * Checks where nodes end up and how they look: column layout, text measuring and line breaking,
 * translated labels and the drawn pixels. A rig supplies the host, and labels can be measured
 * without being added to the tree. Coordinates have their origin at the screen's centre with y
 * pointing up, while the rendered image counts pixels down from its top left corner, so the
 * expected numbers differ between layout and drawing tests.
 */
namespace Marvolen.Tests.Engine;

public sealed class LayoutTests
{
    private static readonly TextStyle Plain = new(30, Colour.White);

    [Fact]
    public void A_column_fits_its_active_children_and_its_background_fits_the_column()
    {
        using var rig = new Rig();
        var background = new Node { Floats = true, Stretch = Axes.Both };
        var wide = new Node { Size = new Vector2(200, 50) };
        var narrow = new Node { Size = new Vector2(100, 30), Anchor = Align.Right };
        var hidden = new Node { Size = new Vector2(900), Active = false };
        // Width is 200 + 2 * 5 = 210 and height 50 + 10 + 30 + 2 * 5 = 100; the hidden child adds
        // neither size nor gap, and the floating background takes the result. From the top edge at
        // 672, the wide child's bottom is 672 - 5 - 50 = 617 and the narrow one's 617 - 10 - 30 =
        // 577.
        var column = new Column(gap: 10) { Padding = new Insets(5), Dock = Align.TopLeft };
        rig.Root.Add(column.With(background, wide, hidden, narrow));

        Assert.Equal(new Rect(-375, 572, 210, 100), background.ScreenBounds);
        Assert.Equal(new Rect(-370, 617, 200, 50), wide.ScreenBounds);
        Assert.Equal(new Rect(-270, 577, 100, 30), narrow.ScreenBounds);
    }

    [Theory]
    [InlineData("Pot every striped ball and then the eight to win the level")]
    [InlineData("先打进所有花色球，再打进八号球，即可赢得本关的胜利。")]
    public void Text_stays_inside_its_width_by_wrapping_or_else_by_shrinking(string text)
    {
        using var rig = new Rig();
        // The height of a single unwrapped line is the measure for the others: wrapping must give
        // two to four of these, with 0.01 for rounding, and shrinking less than one.
        var oneLine = new Label(text, Plain).Height;
        var wrapped = new Label(text, Plain) { MaxWidth = 300, Wraps = true };
        var shrunk = new Label(text, Plain) { MaxWidth = 300 };

        Assert.True(rig.Host.Catalogue.Fonts.CanShow(text));
        Assert.InRange(wrapped.Width, 200, 300);
        Assert.InRange(wrapped.Height / oneLine, 2, 4.01);
        Assert.Equal(300, shrunk.Width, 0.01);
        Assert.True(shrunk.Height < oneLine);
    }

    [Theory]
    [InlineData(FontWeight.Medium)]
    [InlineData(FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold)]
    public void Letters_that_fit_together_stand_closer(FontWeight weight)
    {
        using var rig = new Rig();
        // Letter spacing is set to 0, so the difference between the pair and its two letters comes
        // from kerning alone and must be negative.
        float WidthOf(string text) => new Label(text, Plain with { Weight = weight, LetterSpacing = 0 }).Width;
        Assert.InRange(WidthOf("To") - WidthOf("T") - WidthOf("o"), -6, -0.5);
    }

    [Fact]
    public void Chinese_breaks_between_clauses_when_that_takes_no_more_lines()
    {
        using var rig = new Rig();
        var firstClause = new Label("从球桌上拿走一颗球，", Plain);
        // Leaves room for about two more characters after the first clause. Filling the line would
        // split the second clause, yet both ways take two lines, so the break must fall at the
        // comma and the width equal the first clause's.
        var room = 1.2f * firstClause.Width;
        var wrapped = new Label($"{firstClause.Text}视为进球。", Plain) { MaxWidth = room, Wraps = true };

        Assert.Equal(firstClause.Width, wrapped.Width, 0.01);
    }

    [Fact]
    public void A_label_follows_the_language_and_fills_in_its_parameters()
    {
        using var rig = new Rig();
        // The doubled backslash puts a written \n into the table, which the import turns into a
        // line break. {0} is filled by position and {left} by name; the empty Chinese cell falls
        // back to English.
        rig.Host.Terms.Import("Term,en,zh-CN\nGoal,\"Level {0},\\n{left} left\",第{0}关 剩{left}\nOnlyEnglish,Hello,");
        var label = rig.Root.Add(Label.OfTerm("Goal", Plain, 7, ("left", 3)));
        Assert.Equal("Level 7,\n3 left", label.Text);

        rig.Host.Terms.Language = "zh-CN";
        Assert.Equal("第7关 剩3", label.Text);
        Assert.Equal("Hello", rig.Host.Terms.Get("OnlyEnglish"));
    }

    [Fact]
    public void Drawing_follows_sort_order_masks_and_inherited_opacity_with_y_up()
    {
        using var rig = new Rig();
        var (red, blue) = (new Colour(1, 0, 0), new Colour(0, 0, 1));
        // Red is added first but sorts above blue, so it shows at (50, 50). The mask sits at the
        // centre, pixel (375, 672), where its opacity gives 0.2 * 255 = 51, or 0x33, of red. Pixel
        // (375, 772) is 100 below, past the mask's half height of 50, and stays black.
        rig.Root.AddRange(
        [
            new Box(red) { Size = new Vector2(100), Dock = Align.TopLeft, SortOrder = 1 },
            new Box(blue) { Size = new Vector2(200), Dock = Align.TopLeft },
            new Mask { Size = new Vector2(100), Alpha = 0.2f }.With(new Box(red) { Size = new Vector2(400) }),
        ]);

        using var image = rig.Render();
        using var pixels = image.PeekPixels();
        // Drops the alpha byte, leaving red, green and blue to compare.
        uint At(int x, int y) => (uint)pixels.GetPixelColor(x, y) & 0xFFFFFF;
        Assert.Equal([0xFF0000, 0x0000FF, 0x330000, 0], new[] { At(50, 50), At(150, 150), At(375, 672), At(375, 772) });
    }
}
