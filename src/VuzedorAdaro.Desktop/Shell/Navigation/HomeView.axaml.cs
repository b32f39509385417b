/*
 * Loads the home screen's markup and turns horizontal drags, and releases on the dimmed area, into
 * calls on the drawer of its view model.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Shell.Navigation;

namespace VuzedorAdaro.Desktop.Shell.Navigation;

public sealed partial class HomeView : UserControl
{
    public HomeView()
    {
        InitializeComponent();
        DragGesture.Attach(this, BeginDrag, point => Drawer.OnDrag(point.X), point => Drawer.OnEndDrag(point.X));
    }

    /// <summary>
    /// Read afresh on each use; it throws unless the data context is a HomeUI.
    /// </summary>
    private HamburgerMenu Drawer => ((HomeUI)DataContext!).Drawer;

    // A closed drawer is pulled out by its handle along the left edge, or across a list.
    private bool BeginDrag(DragStart drag)
    {
        // An open drawer can be dragged from anywhere. The drawer hears of a drag only once both
        // tests pass.
        var hasGrip = !Drawer.IsClosed || drag.Point.X < HamburgerMenu.DragHandleWidth
            || drag.Source.FindAncestorOfType<NestedScrollRect>() is not null;
        if (!drag.IsHorizontal || !hasGrip)
            return false;

        Drawer.OnBeginDrag(drag.Point.X);
        return true;
    }

    private void OnDimmedAreaReleased(object? sender, PointerReleasedEventArgs e) => Drawer.ToggleMenuCommand.Execute(null);
}
