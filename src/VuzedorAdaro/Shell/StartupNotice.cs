using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell;

/// <summary>Tells the user which files could not be used at this start.</summary>
/// <param name="read">Runs when the user closes the notice, which is then not given again for the same files.</param>
public sealed partial class StartupNotice(IReadOnlyList<string> notices, Action read) : ObservableObject
{
    public string Text { get; } = string.Join("\n\n", notices);

    [ObservableProperty]
    public partial bool IsShown { get; private set; } = notices.Count > 0;

    [RelayCommand]
    private void Close()
    {
        IsShown = false;
        read();
    }
}
