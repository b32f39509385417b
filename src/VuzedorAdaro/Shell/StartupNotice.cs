using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell;

/// <summary>Tells the user which files could not be used at this start.</summary>
public sealed class StartupNotice(IReadOnlyList<string> notices, Panes panes)
{
    public string Text { get; } = string.Join("\n\n", notices);

    public Pane Pane { get; } = panes.Over("Startup notice");

    /// <summary>Over whatever else the start opened.</summary>
    public void Show()
    {
        if (notices.Count > 0)
            Pane.Show();
    }
}
