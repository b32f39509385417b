using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>Switches the settings screen between its main page and its page of further information.</summary>
public sealed partial class MoreInfoManager : ObservableObject
{
    [ObservableProperty]
    public partial bool IsShown { get; private set; }

    [RelayCommand]
    private void OpenMoreInfo(bool shown) => IsShown = shown;
}
