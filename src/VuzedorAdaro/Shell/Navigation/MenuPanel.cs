using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>A screen or a dialog that the <see cref="Menu"/> opens and closes.</summary>
public sealed partial class MenuPanel : ObservableObject
{
    public event Action? Opened;

    public event Action? Closed;

    [ObservableProperty]
    public partial bool IsShown { get; set; }

    partial void OnIsShownChanged(bool value) => (value ? Opened : Closed)?.Invoke();
}
