using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>A screen or a dialog that the <see cref="Menu"/> opens and closes.</summary>
public sealed partial class MenuPanel(Menu menu, bool isScreen) : ObservableObject
{
    /// <summary>Before the panel shows. An error here keeps it from showing.</summary>
    public event Action? Opened;

    public event Action? Closed;

    /// <summary>A screen covers the home screen; a dialog lies over whatever is there.</summary>
    public bool IsScreen => isScreen;

    public bool IsShown => menu.Open.Contains(this);

    /// <summary>Shows the panel over whatever is there.</summary>
    [RelayCommand]
    public void Show() => menu.Show(this);

    /// <summary>Hides the panel and leaves what is under it as it is.</summary>
    [RelayCommand]
    public void Close() => menu.Close(this);

    /// <summary>Opens the panel in place of the home screen, or goes back there.</summary>
    [RelayCommand]
    private void Toggle() => menu.MenuItem(this);

    internal void RaiseOpened() => Opened?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void OnShownChanged() => OnPropertyChanged(nameof(IsShown));
}
