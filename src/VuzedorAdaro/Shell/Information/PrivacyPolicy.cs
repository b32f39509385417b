/*
 * Reads the embedded privacy.txt into bindable Text whenever the policy's pane raises Opened, so
 * Text stays empty until the first load.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Information;

public sealed partial class PrivacyPolicy : ObservableObject
{
    public PrivacyPolicy(Pane screen) => screen.Opened += OpenPrivacyPolicy;

    [ObservableProperty]
    public partial string Text { get; private set; } = "";

    public void OpenPrivacyPolicy() => Text = EmbeddedText.Read("privacy.txt").TrimEnd();
}
