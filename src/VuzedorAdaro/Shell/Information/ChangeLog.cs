using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Information;

/// <summary>The what's-new panel, shown at start until its notes are marked as read or the user asks not to see it again.</summary>
public sealed partial class ChangeLog(Preferences preferences, Panes panes) : ObservableObject, ISceneComponent
{
    private const string ReadKey = "changlog_2022.12";

    private static readonly string[] EarlierReadKeys = ["changlog_2022.10", "changlog_2022.11"];

    public string Notes => field ??= EmbeddedText.Read("whats-new.txt").TrimEnd();

    public StoredSwitch DontShow { get; } = StoredSwitch.OneOrZero(preferences, "dontshowCL");

    public Pane Pane { get; } = panes.Over("What's new");

    public void Start()
    {
        DontShow.WriteDefault();
        Array.ForEach(EarlierReadKeys, preferences.DeleteKey);
        Pane.SetShown(!DontShow.IsOn && preferences.GetInt(ReadKey) != 1);
    }

    [RelayCommand]
    public void HasRead()
    {
        preferences.SetInt(ReadKey, 1);
        preferences.Save();
        Pane.Close();
    }
}
