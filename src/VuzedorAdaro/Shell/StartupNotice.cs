using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell;

/// <summary>Tells the user which files could not be used at this start.</summary>
public sealed partial class StartupNotice(IReadOnlyList<string> notices) : ObservableObject
{
    public string Text { get; } = string.Join("\n\n", notices);

    [ObservableProperty]
    public partial bool IsShown { get; private set; } = notices.Count > 0;

    [RelayCommand]
    private void Close() => IsShown = false;
}
