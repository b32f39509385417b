/*
 * Keeps one button per occupied slot in step with a list of pieces, and draws the markers beneath
 * them. A new list goes through LayPieces, which adds, updates or removes buttons; the arrange
 * pass then centres each on its piece's spot. Spots count from the board's centre with Y upwards,
 * while points count from its upper left corner with Y downwards, so layout, drawing and dragging
 * all convert through PointAt and SpotAt. Taps run the command with the slot, and drags report the
 * spot of the piece's centre.
 */
using System.Globalization;
using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>The one board that every screen uses: pieces by slot at their spots around its centre, over numbered markers.</summary>
public sealed class Board : Control
{
    /// <summary>
    /// The index in the list is the slot, and null leaves that slot empty. Pieces are laid when the
    /// property changes, so set a new list rather than altering the present one.
    /// </summary>
    public static readonly StyledProperty<IReadOnlyList<Piece?>?> PiecesProperty =
        AvaloniaProperty.Register<Board, IReadOnlyList<Piece?>?>(nameof(Pieces));

    public static readonly StyledProperty<IReadOnlyList<Spot>?> MarkersProperty =
        AvaloniaProperty.Register<Board, IReadOnlyList<Spot>?>(nameof(Markers));

    public static readonly StyledProperty<PieceGroup> GroupProperty = PieceButton.GroupProperty.AddOwner<Board>();

    public static readonly StyledProperty<ICommand?> CommandProperty = Button.CommandProperty.AddOwner<Board>();

    public static readonly StyledProperty<CreatedDIYRune?> DragProperty = AvaloniaProperty.Register<Board, CreatedDIYRune?>(nameof(Drag));

    public static readonly StyledProperty<bool> TurnsFaceUpProperty = AvaloniaProperty.Register<Board, bool>(nameof(TurnsFaceUp));

    public static readonly StyledProperty<IBrush?> InkProperty = AvaloniaProperty.Register<Board, IBrush?>(nameof(Ink));

    private const double MarkerRadius = 46;

    /// <summary>
    /// Keyed by slot and filled only for slots that hold a piece; each entry is also a logical and
    /// a visual child, so the three must change together.
    /// </summary>
    private readonly Dictionary<int, PieceButton> _buttons = [];
    /// <summary>
    /// From the pointer to the centre of the dragged piece, taken when the drag begins.
    /// </summary>
    private Vector _grip;
    /// <summary>
    /// The highest ZIndex given out so far; it only grows, so the piece laid or changed last lies
    /// on top.
    /// </summary>
    private int _top;

    static Board() => AffectsRender<Board>(MarkersProperty, InkProperty, TextElement.FontFamilyProperty);

    public Board()
    {
        // Adding the grip keeps the piece from jumping under the pointer: pressed at (210, 105)
        // with its centre at (200, 100), the grip is (-10, -5), and a pointer at (310, 205)
        // reports the spot at (300, 200).
        DragGesture.Attach(this, BeginDrag, point => Drag?.OnDrag(SpotAt(point + _grip)), _ => Drag?.OnEndDrag());

        // The arrows go from a piece to the nearest one their way, as a thrown field has no order to tab in.
        XYFocus.SetNavigationModes(this, XYFocusNavigationModes.Keyboard);
    }

    public IReadOnlyList<Piece?>? Pieces
    {
        get => GetValue(PiecesProperty);
        set => SetValue(PiecesProperty, value);
    }

    public IReadOnlyList<Spot>? Markers
    {
        get => GetValue(MarkersProperty);
        set => SetValue(MarkersProperty, value);
    }

    public bool NumbersMarkers { get; set; } = true;

    public PieceGroup Group
    {
        get => GetValue(GroupProperty);
        set => SetValue(GroupProperty, value);
    }

    /// <summary>Run with the slot of a piece that is tapped.</summary>
    public ICommand? Command
    {
        get => GetValue(CommandProperty);
        set => SetValue(CommandProperty, value);
    }

    /// <summary>A face-down piece that is tapped is turned face up by the command, a moment later; it starts turning at once.</summary>
    public bool TurnsFaceUp
    {
        get => GetValue(TurnsFaceUpProperty);
        set => SetValue(TurnsFaceUpProperty, value);
    }

    /// <summary>Makes the pieces draggable.</summary>
    public CreatedDIYRune? Drag
    {
        get => GetValue(DragProperty);
        set => SetValue(DragProperty, value);
    }

    public IBrush? Ink
    {
        get => GetValue(InkProperty);
        set => SetValue(InkProperty, value);
    }

    /// <summary>
    /// The inverse of PointAt: on a board 400 by 400, the point (300, 100) is the spot (100, 100).
    /// </summary>
    public Spot SpotAt(Point point) => new(point.X - (Bounds.Width / 2), (Bounds.Height / 2) - point.Y);

    public Point PointAt(Spot spot) => PointAt(spot, Bounds.Size);

    public override void Render(DrawingContext context)
    {
        var ring = new Pen(Ink, 2, new DashStyle([3, 4], 0), PenLineCap.Round);
        foreach (var (index, spot) in (Markers ?? []).Index())
        {
            var centre = PointAt(spot);
            // Only a piece at exactly the marker's spot covers it; the ring then goes, and the
            // number moves beside the piece and shrinks.
            var isCovered = _buttons.Values.Any(button => button.Piece.Position == spot);
            if (!isCovered)
                context.DrawEllipse(null, ring, centre, MarkerRadius, MarkerRadius);
            if (NumbersMarkers)
                DrawNumber(context, index + 1, isCovered ? PointAt(Beside(spot)) : centre, isCovered ? 30 : 36, InkAt(spot));
        }
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var button in _buttons.Values)
        {
            var size = button.DesiredSize;
            // Uses finalSize, since Bounds still has the size of the previous layout while
            // arranging.
            button.Arrange(new Rect(PointAt(button.Piece.Position, finalSize) - new Vector(size.Width / 2, size.Height / 2), size));
        }

        return finalSize;
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Buttons take the group as a plain copy, so a change must be passed on to those that
        // exist; Add gives it to new ones.
        if (change.Property == PiecesProperty)
            LayPieces();
        else if (change.Property == GroupProperty)
            _buttons.Values.ToList().ForEach(button => button.Group = Group);
    }

    internal static Point PointAt(Spot spot, Size board) => new((board.Width / 2) + spot.X, (board.Height / 2) - spot.Y);

    // The upper left corner, unless that is off the cloth.
    private static Spot Beside(Spot piece) =>
        new(piece.X + (piece.X < -Field.LargePieceReach + 20 ? 60 : -60), piece.Y + (piece.Y > Field.LargePieceReach - 20 ? -58 : 58));

    /// <summary>
    /// Beside may place a number off the cloth, where the inherited text colour is used in place of
    /// the ink.
    /// </summary>
    private IBrush? InkAt(Spot spot) => Field.Contains(spot) ? Ink : TextElement.GetForeground(this);

    private void DrawNumber(DrawingContext context, int number, Point centre, double size, IBrush? ink)
    {
        var culture = CultureInfo.InvariantCulture;
        var typeface = new Typeface(TextElement.GetFontFamily(this), weight: FontWeight.Bold);
        var text = new FormattedText(number.ToString(culture), culture, FlowDirection.LeftToRight, typeface, size, ink);
        context.DrawText(text, centre - new Vector(text.Width / 2, text.Height / 2));
    }

    private void LayPieces()
    {
        // Counts just the new pieces, so if slots 3 and 7 are filled together they settle as 0 and
        // 1, whatever their slots.
        var landing = 0;
        for (var slot = 0; slot < RuneCatalogue.Count; slot++)
        {
            // A null list, a list too short for the slot and a null entry all count as empty.
            if (Pieces?.ElementAtOrDefault(slot) is not { } piece)
                Remove(slot);
            else if (!_buttons.TryGetValue(slot, out var button))
                Motion.Settle(Add(slot, piece), landing++);
            else if (button.Piece != piece)
                (button.Piece, button.ZIndex) = (piece, ++_top);
        }

        // A piece may have moved without any button being added, so the buttons are placed anew
        // each time.
        InvalidateArrange();
        // Rings and numbers depend on which markers are covered, and so must be redrawn when
        // pieces change.
        if (Markers?.Count > 0)
            InvalidateVisual();
    }

    private PieceButton Add(int slot, Piece piece)
    {
        var button = _buttons[slot] = new PieceButton { Piece = piece, Slot = slot, Group = Group, ZIndex = ++_top };
        // The handler reads TurnsFaceUp and Command at the click, so later changes to them reach
        // buttons already made.
        button.Click += (_, _) =>
        {
            if (TurnsFaceUp)
                button.BeginTurn();
            Command?.Execute(slot);
        };
        LogicalChildren.Add(button);
        VisualChildren.Add(button);
        // The new button needs a measured DesiredSize before it can be centred.
        InvalidateMeasure();
        return button;
    }

    /// <summary>
    /// Does nothing for a slot without a button, as LayPieces calls it for every empty slot.
    /// </summary>
    private void Remove(int slot)
    {
        if (!_buttons.Remove(slot, out var button))
            return;

        VisualChildren.Remove(button);
        LogicalChildren.Remove(button);
    }

    private bool BeginDrag(DragStart drag)
    {
        // Returning false declines the drag, when no drag handler is set or the press began
        // outside a piece.
        if (Drag is null || drag.Source.FindAncestorOfType<PieceButton>() is not { } button)
            return false;

        _grip = PointAt(button.Piece.Position) - drag.Point;
        Drag.OnBeginDrag(button.Slot);
        return true;
    }
}
