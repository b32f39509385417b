/*
 * Checks that markup is parsed into aligned blocks of styled spans, and that text passed through
 * Literal survives a parse unchanged, even when it looks like tags.
 */
using VuzedorAdaro.Platform;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Platform;

public sealed class RichTextTests
{
    [Fact]
    public void Tags_style_their_spans_and_an_alignment_makes_a_block()
    {
        // The last tag is never closed, so it comes out as text in the span after b, and text
        // outside an align tag gets a block whose alignment is null.
        var blocks = RichText.Parse("<align=center><b><color=red>New</color></b></align>a <i>b</i> <u>");

        Assert.Equal([TextAlign.Center, null], blocks.Select(block => block.Align));
        Assert.Equal(
            [
                new RichSpan("New", "red", false, true),
                new RichSpan("a ", null, false, false),
                new RichSpan("b", null, true, false),
                new RichSpan(" <u>", null, false, false),
            ],
            blocks.SelectMany(block => block.Spans));
    }

    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("<<i>> a < b <")]
    [InlineData("</color><align=right>")]
    public void Literal_text_shows_as_it_is_between_tags(string typed) =>
        Assert.Equal(typed, PlainText.Of($"<i>{RichText.Literal(typed)}</i>"));
}
