using System.Text;
using System.Text.RegularExpressions;

namespace VuzedorAdaro.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
    Justified,
}

/// <param name="Color">A colour's name, which the skin turns into a shade that can be read on it.</param>
public sealed record RichSpan(string Text, string? Color, bool IsItalic, bool IsBold);

/// <summary>Lines that share an alignment; null leaves it to the text element.</summary>
public sealed record RichBlock(TextAlign? Align, IReadOnlyList<RichSpan> Spans);

/// <summary>Text with the tags i, b, color=name and align=side. A doubled "&lt;" stands for the character itself.</summary>
public static partial class RichText
{
    /// <summary>Makes a text, such as one the user typed, show exactly as it is.</summary>
    public static string Literal(string? text) => (text ?? "").Replace("<", "<<", StringComparison.Ordinal);

    public static string Accent(string text) => $"<color=accent>{text}</color>";

    public static IReadOnlyList<RichBlock> Parse(string text)
    {
        var parser = new Parser();
        var position = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            parser.Append(text.AsSpan(position, tag.Index - position));
            if (tag.Value == "<<")
                parser.Append("<");
            else
                parser.Apply(tag.Groups["name"].Value, tag.Groups["value"].Value, opens: tag.Value[1] != '/');
            position = tag.Index + tag.Length;
        }

        parser.Append(text.AsSpan(position));
        return parser.Finish();
    }

    [GeneratedRegex(@"<<|</?(?<name>[ib])>|<(?<name>color|align)=(?<value>[a-z]+)>|</(?<name>color|align)>")]
    private static partial Regex Tags();

    private sealed class Parser
    {
        private readonly List<RichBlock> _blocks = [];
        private readonly StringBuilder _text = new();
        private List<RichSpan> _spans = [];
        private RichSpan _style = new("", null, false, false);
        private TextAlign? _align;

        public void Append(ReadOnlySpan<char> text) => _text.Append(text);

        public void Apply(string name, string value, bool opens)
        {
            if (name == "align")
            {
                EndBlock();
                _align = Enum.TryParse<TextAlign>(value, ignoreCase: true, out var align) ? align : null;
                return;
            }

            EndSpan();
            _style = name switch
            {
                "i" => _style with { IsItalic = opens },
                "b" => _style with { IsBold = opens },
                _ => _style with { Color = opens ? value : null },
            };
        }

        public List<RichBlock> Finish()
        {
            EndBlock();
            return _blocks;
        }

        private void EndSpan()
        {
            if (_text.Length > 0)
                _spans.Add(_style with { Text = _text.ToString() });
            _text.Clear();
        }

        private void EndBlock()
        {
            EndSpan();
            if (_spans.Count > 0)
                _blocks.Add(new RichBlock(_align, _spans));
            _spans = [];
        }
    }
}
