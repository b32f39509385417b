/*
 * Copies its four styled properties onto the PieceArt in its template. Until OnApplyTemplate has
 * found that art, changes are only stored, and its first Redraw catches up with them. After that,
 * a change to any of the four goes through OnPropertyChanged to Redraw, which sets everything
 * anew. Motion plays the turns on the art, so the button's own layout and state don't take part.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>The one piece that every screen uses. It follows the rune design, takes its size from its group, and turns over.</summary>
public sealed class PieceButton : Button
{
    public static readonly StyledProperty<Piece> PieceProperty = AvaloniaProperty.Register<PieceButton, Piece>(nameof(Piece));

    public static readonly StyledProperty<int> SlotProperty = AvaloniaProperty.Register<PieceButton, int>(nameof(Slot));

    public static readonly StyledProperty<PieceGroup> GroupProperty = AvaloniaProperty.Register<PieceButton, PieceGroup>(nameof(Group));

    public static readonly StyledProperty<RuneDesign> DesignProperty = AvaloniaProperty.Register<PieceButton, RuneDesign>(nameof(Design));

    /// <summary>
    /// Null until the template is applied. Redraw relies on its callers having checked this.
    /// </summary>
    private PieceArt? _art;

    public Piece Piece
    {
        get => GetValue(PieceProperty);
        set => SetValue(PieceProperty, value);
    }

    /// <summary>The piece's number among its neighbours, which picks one of the six stones.</summary>
    public int Slot
    {
        get => GetValue(SlotProperty);
        set => SetValue(SlotProperty, value);
    }

    public PieceGroup Group
    {
        get => GetValue(GroupProperty);
        set => SetValue(GroupProperty, value);
    }

    public RuneDesign Design
    {
        get => GetValue(DesignProperty);
        set => SetValue(DesignProperty, value);
    }

    /// <summary>Shows at once that the piece is turning, when its face comes a moment later.</summary>
    public void BeginTurn()
    {
        // Only a face-down piece has a face to wait for. When that face arrives, the TurnOver in
        // OnPropertyChanged ends this movement and carries on from the edge.
        if (_art is not null && Piece.IsFaceDown)
            Motion.BeginTurn(_art);
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        _art = e.NameScope.Get<PieceArt>("PART_Art");
        Redraw();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (_art is null)
            return;

        if (change.Property == PieceProperty || change.Property == SlotProperty
            || change.Property == GroupProperty || change.Property == DesignProperty)
        {
            // Must come before Redraw: the art still holds the side shown so far, and once Redraw
            // has copied the new one the two would be equal and no turn would play. A change of
            // slot, group or design alone turns nothing.
            if (_art.IsFaceDown != Piece.IsFaceDown)
                Motion.TurnOver(_art);
            Redraw();
        }
    }

    private void Redraw()
    {
        var sizes = PieceSizes.Of(Group, Design);
        _art!.Width = _art.Height = sizes.Side;
        // The face's share of the side: a face of 90 on a side of 120 gives 0.75.
        _art.FaceScale = sizes.FaceSide / sizes.Side;
        _art.Rune = Piece.Rune;
        _art.IsTurned = Piece.IsTurned;
        _art.IsFaceDown = Piece.IsFaceDown;
        _art.Variant = Slot;
        // The face-down case is tested first, so that the spoken name doesn't give away a hidden
        // rune.
        AutomationProperties.SetName(this, Piece.IsFaceDown ? "Face-down piece" : Piece.Stave?.ShownName ?? "Blank piece");
    }
}
