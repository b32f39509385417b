using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell;

/// <summary>Tells the user which files could not be used at this start, and what else the start could not do.</summary>
public sealed class StartupNotice
{
    private readonly IReadOnlyList<string> _notices;

    /// <param name="notices">What to tell, which the start can still add to until the notice is shown.</param>
    /// <param name="read">Runs when the user closes the notice, which is then not given again for the same files.</param>
    public StartupNotice(IReadOnlyList<string> notices, Action read, Panes panes)
    {
        _notices = notices;
        Pane = panes.Over("Startup notice");
        Pane.Closed += read;
    }

    public string Text => string.Join("\n\n", _notices);

    public Pane Pane { get; }

    /// <summary>Over whatever else the start opened.</summary>
    public void Show()
    {
        if (_notices.Count > 0)
            Pane.Show();
    }
}
