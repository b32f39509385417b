/*
 * Turns a marked-up string into a column of wrapped paragraphs, one for each block that
 * RichText.Parse returns. A new Text discards the old paragraphs and builds all of them again. A
 * new font size keeps them, and only asks the scroll view around them to hold the reader's place.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Markup.Xaml.MarkupExtensions;
using Avalonia.Media;
using Avalonia.VisualTree;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Shows <see cref="RichText"/>. A colour's name picks the skin's brush of that name: accent, green, red or muted.</summary>
public sealed class RichTextBlock : StackPanel
{
    public static readonly StyledProperty<string?> TextProperty = TextBlock.TextProperty.AddOwner<RichTextBlock>();

    public string? Text
    {
        get => GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }

    internal static TextAlignment ToToolkit(TextAlign align) => align switch
    {
        TextAlign.Center => TextAlignment.Center,
        TextAlign.Right => TextAlignment.Right,
        TextAlign.Justified => TextAlignment.Justify,
        _ => TextAlignment.Left,
    };

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // KeepPlace measures the paragraphs as they were last laid out, so it has to be called
        // now, before the next layout pass. Outside a NestedScrollRect there is no place to keep.
        if (change.Property == TextElement.FontSizeProperty)
            this.FindAncestorOfType<NestedScrollRect>()?.KeepPlace(Children.OfType<TextBlock>());
        if (change.Property != TextProperty)
            return;

        Children.Clear();
        Children.AddRange(RichText.Parse(Text ?? "").Select(Build));
    }

    private static TextBlock Build(RichBlock block)
    {
        var text = new TextBlock { TextWrapping = TextWrapping.Wrap, Inlines = [.. block.Spans.Select(Build)] };
        // A block that names no alignment leaves the property unset, so that it inherits the one
        // set further up.
        if (block.Align is { } align)
            text.TextAlignment = ToToolkit(align);
        return text;
    }

    private static Run Build(RichSpan span)
    {
        var run = new Run(span.Text);
        if (span.IsBold)
            run.FontWeight = FontWeight.Bold;
        if (span.IsItalic)
            run.FontStyle = FontStyle.Italic;
        // The name "accent" looks up "AccentBrush". The lookup is dynamic, so the run follows a
        // change of skin. A null or empty name keeps the inherited colour.
        if (span.Color is [var first, .. var rest])
            run[!TextElement.ForegroundProperty] = new DynamicResourceExtension($"{char.ToUpperInvariant(first)}{rest}Brush");
        return run;
    }
}
