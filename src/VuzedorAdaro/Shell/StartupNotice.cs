using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell;

/// <summary>Tells the user which files could not be used at this start.</summary>
/// <param name="told">Runs once the user has seen the notice: when it is closed, or when the app quits while it is shown.</param>
public sealed partial class StartupNotice(IReadOnlyList<string> notices, Action told) : ObservableObject, ISceneComponent
{
    public string Text { get; } = string.Join("\n\n", notices);

    [ObservableProperty]
    public partial bool IsShown { get; private set; } = notices.Count > 0;

    public void OnQuit()
    {
        if (IsShown)
            told();
    }

    [RelayCommand]
    private void Close()
    {
        IsShown = false;
        told();
    }
}
