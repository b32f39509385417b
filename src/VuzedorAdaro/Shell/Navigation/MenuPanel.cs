using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>A screen or a dialog that the <see cref="Menu"/> opens and closes.</summary>
public sealed partial class MenuPanel(Menu menu) : ObservableObject
{
    public event Action? Opened;

    public event Action? Closed;

    [ObservableProperty]
    public partial bool IsShown { get; internal set; }

    /// <summary>Shows the panel over whatever is there.</summary>
    [RelayCommand]
    public void Show() => IsShown = true;

    /// <summary>Hides the panel and leaves what is under it as it is.</summary>
    [RelayCommand]
    public void Close() => IsShown = false;

    /// <summary>Opens the panel in place of the home screen, or goes back there.</summary>
    [RelayCommand]
    private void Toggle() => menu.MenuItem(this);

    partial void OnIsShownChanged(bool value) => (value ? Opened : Closed)?.Invoke();
}
