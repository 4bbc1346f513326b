/*
 * Holds the gallery's exhibits against the views of the game, then stages and draws each exhibit
 * in English and in Chinese.
 */
using Marvolen.Workbench.Gallery;

namespace Marvolen.Tests.Assets;

public sealed class GalleryTests
{
    public static TheoryData<string> Names => [.. Exhibit.All.Select(exhibit => exhibit.Name)];

    /// <summary>
    /// The two sequences are compared in order, so the first exhibits of the views must follow the
    /// order of the enum values.
    /// </summary>
    [Fact]
    public void Every_view_has_an_exhibit() => Assert.Equal(
        Enum.GetValues<ViewId>().Except([ViewId.Undefined]), Exhibit.All.Select(exhibit => exhibit.View).Distinct());

    [Theory]
    [MemberData(nameof(Names))]
    public void An_exhibit_can_be_staged_and_drawn_with_every_text_complete(string name)
    {
        var exhibit = Exhibit.All.Single(exhibit => exhibit.Name == name);
        foreach (var language in (string[])["en", "zh-CN"])
        {
            using var game = exhibit.Stage(language);
            game.Render(scale: 0.2f).Dispose();

            Assert.Contains(exhibit.View, UIController.Instance.OpenViews);
            var texts = from label in game.Root.Descendants().OfType<Label>()
                        where label.IsActiveInTree
                        select label.Text;
            // A brace left in a label is taken for a parameter that was not filled in.
            Assert.DoesNotContain(texts, text => text.Contains('{') || !game.Host.Catalogue.Fonts.CanShow(text));
        }
    }
}
